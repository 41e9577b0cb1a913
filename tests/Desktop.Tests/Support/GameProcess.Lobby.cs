using System.Globalization;
using System.Text.RegularExpressions;

namespace Timberkeep.Desktop.Tests;

// The lobby, as the game's log and the screen tell it.
public sealed partial class GameProcess
{
    private static readonly Regex TopBar = new(@"The top bar shows ([\d,]+) gold, ([\d,]+) crystals");

    /// <summary>Clicks a tab of the lobby until its page has come to rest and the tab has grown into its chosen look.</summary>
    public void TurnTo(Vector2 tab, string page)
    {
        var (rest, look) = ($"The lobby rests on its {page} page", PatchAt(tab));
        var before = Regex.Count(Log, rest);
        ClickUntil(tab, () => Regex.Count(Log, rest) > before);
        WaitUntilSettled(tab, look);
    }

    /// <summary>Clicks once, and waits for what is next to click to have arrived.</summary>
    public void Choose(Vector2 target, Vector2 next)
    {
        var before = PatchAt(next);
        Click(target);
        WaitUntilSettled(next, before);
    }

    /// <summary>The gold and crystals that the top bar last showed, once it has shown them since the mark.</summary>
    public (int Gold, int Crystals) Balances(int mark)
    {
        WaitUntil(() => TopBar.IsMatch(Log[mark..]), "the top bar shows the balances");
        var shown = TopBar.Matches(Log[mark..])[^1].Groups;
        return (Amount(shown[1].Value), Amount(shown[2].Value));

        static int Amount(string text) => int.Parse(text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
    }
}
