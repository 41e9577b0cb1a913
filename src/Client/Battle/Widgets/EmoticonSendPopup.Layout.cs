/*
 * Builds the widget's objects in the constructor: a hidden tray with one button per emoticon slot,
 * and two hidden bubbles that each hold an emoticon player. The tray and the player's own bubble
 * sit above the deck, the other player's bubble hangs below the top bar. Clicks on the buttons go
 * to OnClickEmoticon, which the other half of the class handles.
 */
namespace Timberkeep.Battle;

public sealed partial class EmoticonSendPopup
{
    // Design units that the battle's bars take from the bottom and the top of the screen.
    private const float DeckHeight = 278;
    private const float TopBarHeight = 92;

    private EmoticonSendPopup()
    {
        Buttons = [.. Enumerable.Range(0, UserData.EmoticonSlots).Select(BuildButton)];
        // Each button takes 100 units and a gap of 8, so four slots would give 4 * 108 + 32 = 464.
        RootPanel = Kit.Bubble(Kit.Row(8, [.. Buttons])).Named("Emoticon Tray")
            .Size(Buttons.Length * 108 + 32, 136).Right(10).Bottom(DeckHeight + 8).Hidden().Rect;
        TailOf(RootPanel.Owner).Right(24);

        UserEmoticon = BuildBubble("Own Bubble", out var own);
        TailOf(own.Left(14).Bottom(DeckHeight + 24)).Left(24);

        OtherUserEmoticon = BuildBubble("Other Bubble", out var other);
        var tail = TailOf(other.Left(14).Top(TopBarHeight + 24));
        // This bubble hangs from the top, so its tail is moved to the upper edge and mirrored. The
        // old offset is read before Top replaces it.
        tail.Left(24).Top(tail.Offset.Y + tail.Height).LocalScale = new Vector3(1, -1, 1);

        Kit.Group(own, other, RootPanel).Named(nameof(EmoticonSendPopup)).Add(this);
    }

    /// <summary>The tray and both bubbles, in a group that fills the battle's canvas.</summary>
    public static EmoticonSendPopup Create() => new();

    private static UiRect TailOf(SceneObject bubble) => bubble.Find("BubbleTail")!.Rect;

    private static EmoticonPlayer BuildBubble(string name, out SceneObject bubble)
    {
        var player = EmoticonPlayer.Create(110);
        player.Emoticon.Enabled = false;
        var pop = new TweenPlayer
        {
            Scale = (new Vector3(0.3f), Vector3.One),
            Duration = 0.2f,
            CloseDuration = 0.08f,
            Ease = Ease.OutBack,
            HideWhenClosed = true,
        };
        // The tween must sit on the player's direct parent, since PlayAndClose looks for it there.
        bubble = Kit.Bubble(player).Named(name).Size(146, 136).Carrying(pop).Hidden().Owner;
        return player;
    }

    private Button BuildButton(int index) =>
        Kit.Image().Named($"Emoticon {index}").Size(100).Carrying(new ButtonScale()).OnClick(() => OnClickEmoticon(index));
}
