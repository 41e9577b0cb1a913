/*
 * Fills the tray from the player's emoticon deck and plays emoticons in the bubbles. A click
 * closes the tray, plays the emoticon at once in the player's own bubble and then sends its id,
 * while PlayOtherUser plays one in the other bubble. Both ways meet in Play, which keeps one
 * closing routine per bubble, so the two can run side by side.
 */
namespace Timberkeep.Battle;

/// <summary>The tray of the player's emoticons in a battle, and the two speech bubbles that show those of both players.</summary>
public sealed partial class EmoticonSendPopup : BaseObject<EmoticonSendPopup>
{
    private Routine? userEmoticonClose;
    private Routine? othwerUserEmoticonClose;

    public UiRect RootPanel { get; }

    /// <summary>One for each slot of the emoticon deck.</summary>
    public Button[] Buttons { get; }

    public EmoticonPlayer UserEmoticon { get; }

    public EmoticonPlayer OtherUserEmoticon { get; }

    /// <summary>Shows the player's deck on the buttons, and hides those of its empty slots.</summary>
    public void InitializedEmoticon()
    {
        if (!TableManager.HasUserData)
            return;

        foreach (var (button, id) in Buttons.Zip(TableManager.UserData.EmoticonDeck))
        {
            // The first frame serves as the icon. An id without frames gives null, which hides the
            // button.
            var icon = TableManager.EmoticonTable.GetIcons(id)?.FirstOrDefault();
            button.Owner.Active = icon != null;
            if (icon != null)
                button.Image.Sprite = Assets.FindSprite("Emoticon/" + icon);
        }
    }

    public void OnClickPopupOpenClose() => SetVisiblePopup(!RootPanel.Owner.Active);

    public void SetVisiblePopup(bool _visible)
    {
        if (_visible)
            PopupMananger.Instance.PlayPopupOpenAnimation(RootPanel);
        else
            RootPanel.Owner.Active = false;
    }

    public void OnClickEmoticon(int _index)
    {
        SetVisiblePopup(false);
        // The button passes its slot, not an id; the deck is read at the click, and 0 marks an
        // empty slot.
        var id = TableManager.UserData.EmoticonDeck[_index];
        if (id == 0)
            return;

        Play(UserEmoticon, id, ref userEmoticonClose);
        PacketManager.UseEmoticon(id, null);
    }

    public void PlayOtherUser(int _tableID) => Play(OtherUserEmoticon, _tableID, ref othwerUserEmoticonClose);

    protected override void _OnAwake() => InitializedEmoticon();

    private void Play(EmoticonPlayer player, int id, ref Routine? close)
    {
        // Without this, the earlier play's routine would close the bubble in the middle of the new
        // play.
        close?.Stop();
        player.Initialized(id);
        close = Run(PlayAndClose(player));
    }

    private static IEnumerator<Wait> PlayAndClose(EmoticonPlayer player)
    {
        var bubble = player.Owner.Parent!.Require<TweenPlayer>();
        // Initialized enables the image when it finds frames, so an unknown id does not open a
        // closed bubble.
        if (player.Emoticon.Enabled)
            bubble.Replay();
        player.PlayEmoticon();
        // Four frames of 0.14 seconds give 0.14 * 5 = 0.7 seconds.
        yield return Wait.Seconds(player.PlayTime);
        player.Emoticon.Enabled = false;
        bubble.Close();
    }
}
