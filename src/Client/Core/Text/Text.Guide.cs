/*
 * String-table ids for the guide, where most headings are paired with a body text.
 */
namespace Timberkeep.Core;

public static partial class Text
{
    public const int GuideGamePlay = 906020;
    public const int GuideTiers = 906021;
    /// <summary>
    /// From here to GuideAirText each body's id is its heading's plus one, as 906022 and 906023
    /// are.
    /// </summary>
    public const int GuideDefend = 906022;
    public const int GuideDefendText = 906023;
    public const int GuideBuild = 906024;
    public const int GuideBuildText = 906025;
    public const int GuideLevelUp = 906026;
    public const int GuideLevelUpText = 906027;
    public const int GuideSummon = 906028;
    public const int GuideSummonText = 906029;
    public const int GuideAir = 906030;
    public const int GuideAirText = 906031;
    /// <summary>
    /// Breaks the pairing: its heading, GuideTiers, is 906021, and 906022 already belongs to
    /// GuideDefend.
    /// </summary>
    public const int GuideTiersText = 906032;
    public const int GuideCards = 906033;
    public const int GuideChance = 906034;
    public const int GuidePotentials = 906035;
}
