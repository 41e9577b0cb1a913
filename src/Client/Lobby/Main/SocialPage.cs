/*
 * Stacks a ribbon and five buttons in a column, each button made by Entry and opening the window
 * named by its type argument.
 */
namespace Timberkeep.LobbyScreens;

/// <summary>The last page of the lobby: everything that has to do with other players.</summary>
public static class SocialPage
{
    public static IUiElement Build() =>
        Kit.Column(14,
            Kit.Ribbon(Text.SocialPage, ButtonStyle.Neutral),
            Entry<FriendShipMatchPopup>("ModeFriendly", Text.FriendlyMatch, Text.FriendlyMatchBlurb, ButtonStyle.Confirm),
            Entry<RankPopup>("Ranking", Text.Ranking, Text.RankingBlurb, ButtonStyle.Main),
            Entry<CoopRankPopup>("ModeCoop", Text.CoopRankingEntry, Text.CoopRankingBlurb, ButtonStyle.Neutral),
            Entry<BattleLogPopup>("Records", Text.BattleRecords, Text.BattleRecordsBlurb, ButtonStyle.Special),
            Entry<NewsPopup>("News", Text.News, Text.NewsBlurb, ButtonStyle.Wood)).Fill(20, 18, 20, 44);

    /// <summary>
    /// The icon's name is used twice, for the picture and for the button's own name, so "Ranking"
    /// gives "Social Ranking" and a renamed picture renames the button. Both texts start at 176,
    /// clear of the icon, which starts at 27 and ends at 27 + 124 = 151.
    /// </summary>
    private static Button Entry<T>(string icon, int title, int blurb, ButtonStyle style)
        where T : PopupWindow =>
        Kit.Button(style, LobbyScene.Opens<T>(),
            Kit.Glow(190, Palette.White.WithAlpha(0.6f)).Left(-6),
            Kit.Icon(icon, 124).Left(27),
            Kit.Label(title, 42).Size(420, 54).Left(176).AtY(24).Aligned(TextAlign.Left),
            Kit.Label(blurb, 24).Size(420, 56).Left(176).AtY(-28).Aligned(TextAlign.Left),
            Kit.Icon("ChevronRight", 52).Right(20)).Named($"Social {icon}").Fill();
}
