/*
 * Builds the labels and icons for the player's name, grade and money once, with the texts empty,
 * and leaves it to the caller to place and fill them.
 */
namespace Timberkeep.LobbyScreens;

/// <summary>Where the lobby shows the player's name, grade and money.</summary>
public sealed class MyInfoUI
{
    public Label NickName { get; } = Kit.Label("", 32).AsName();
    public Label GradeTitle { get; } = Kit.Label("", 22);
    /// <summary>
    /// Belongs to the badge, as GradeIcon does, so neither is built here.
    /// </summary>
    public Label Grade => Badge.Number;
    public Label GradePoint { get; } = Kit.Label("", 24);
    public UiImage GradeIcon => Badge.Icon;
    public GradeBadge Badge { get; } = new(81);

    public UiImage GoldIcon { get; } = Kit.Icon("Gold", 58);
    public Label Gold { get; } = Kit.Label("");
    public UiImage CrystalIcon { get; } = Kit.Icon("Crystal", 58);
    public Label Crystal { get; } = Kit.Label("");
    public UiImage TicketIcon { get; } = Kit.Icon("Ticket", 58);
    public Label Ticket { get; } = Kit.Label("");
}
