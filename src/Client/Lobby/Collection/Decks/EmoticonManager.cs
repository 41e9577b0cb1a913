using Timberkeep.Protocol;
using static Lobby.ChangeEmoticonDeckSlotResponse.Types;

namespace Timberkeep.LobbyScreens;

/// <summary>The emoticons tab of the deck page, with its single deck. It also owns the page's tab buttons.</summary>
public sealed partial class EmoticonManager : Component
{
    /// <summary>The emoticons of the collection that are on show.</summary>
    public IEnumerable<EmoticonPlayer> CollectionEmoticons => emoticonItems.SelectMany(row => row.GetAllBelow<EmoticonPlayer>());

    private static UserData User => TableManager.UserData;

    private IReadOnlyList<SceneObject> emoticonItems => List.Rows;

    public void Initialized()
    {
        Init_EmoticonDeck();
        OnClickChangeScrollView(DeckPage.TowerTab);
    }

    /// <summary>Switches the deck page to one of the tabs of <see cref="DeckPage"/>, dropping whatever floats.</summary>
    public void OnClickChangeScrollView(int index)
    {
        var lobby = LobbyManager.Required;
        lobby.TowerManager.OnClickCancelTowerUse();
        lobby.TowerManager.ScrollView.Owner.Active = index == DeckPage.TowerTab;
        lobby.SpecailMonsterDeckEditManager.OnClickCancelUse();
        lobby.SpecailMonsterDeckEditManager.ScrollView.Owner.Active = index == DeckPage.MonsterTab;
        OnClickCancelUse();
        ScrollView.Owner.Active = index == DeckPage.EmoticonTab;
        SetButtonSelected(index);
    }

    public void SetButtonSelected(int index)
    {
        foreach (var (i, button) in Buttons.Index())
            button.Image.Sprite = TabSprite(selected: i == index);
    }

    public void SetVisibleSelectButtons(bool visible)
    {
        foreach (var button in Buttons)
            button.Owner.Active = visible;
    }

    /// <summary>Redraws the tab.</summary>
    public void Init_EmoticonDeck()
    {
        OnClickCancelUse();
        foreach (var (slot, id) in CurrentEmoticons.Zip(User.EmoticonDeck))
        {
            slot.Initialized(id);
            slot.Emoticon.Enabled = id != 0;
        }

        int[] reserve = [.. User.HaveEmoticonIDs.Except(User.EmoticonDeck)];
        int[] missing = [.. TableManager.EmoticonTable.Rows.Select(row => row.ID).Except(User.HaveEmoticonIDs)];
        List.Fill(RowTemplatePath, RowLength, reserve, missing, (row, place, id, owned) =>
        {
            var tile = row.Children[place];
            tile.Active = true;
            var player = tile.Children[0].Require<EmoticonPlayer>();
            player.Initialized(id);
            player.Emoticon.Greyscale = !owned;
            player.CallClickEmoticon = owned ? UseButtonOpen : null;
        });
    }

    /// <summary>A tapped slot plays its emoticon or, while one floats, takes that emoticon.</summary>
    public void OnClickDeck(int index)
    {
        if (!List.IsFrozen)
        {
            CurrentEmoticons[index].PlayEmoticon();
            return;
        }

        OnClickCancelUse();
        ItemDrop(Input.PointerPosition);
    }

    /// <summary>Offers the use button under an emoticon; a second tap on the same one takes it away.</summary>
    public void UseButtonOpen(EmoticonPlayer player)
    {
        ChangeEmoticon.Initialized(player.ID);
        var button = UseEmoticon.Owner;
        var wasOffered = button.Active && button.Parent == player.Owner;
        button.Active = false;
        button.SetParent(player.Owner);
        button.Active = !wasOffered;
    }

    public void OnClickEmoticonUseReady()
    {
        UseEmoticon.Owner.Active = false;
        TransformUseMode(true);
    }

    public void TransformUseMode(bool chagneOn) => List.Freeze(chagneOn);

    public void OnClickCancelUse()
    {
        // Taken out of its row, which does not outlive the next redraw.
        UseEmoticon.Hidden().Into(ScrollView);
        TransformUseMode(false);
    }

    /// <summary>Puts the floating emoticon into the slot at a screen point, if there is one.</summary>
    public void ItemDrop(Vector2 pointerPosition)
    {
        if (ChangeEmoticon.ID == 0 || DeckSlots.At(DeckCollider, pointerPosition) is not { } slot)
            return;

        int[] slots = [.. User.EmoticonDeck];
        slots[slot] = ChangeEmoticon.ID;
        if (!PacketManager.Instance.UsingServer)
        {
            Store(slots);
            return;
        }

        PacketManager.ChangeEmoticonDeckSlot(slots, reply =>
        {
            if (reply is { Result: ChangeEmoticonDeckSlotResult.Success, Slots: { } deck })
                Store(deck.Slots());
            else
                Log.Error(reply.Result.SchemaName());
        }, onFailure: () => LobbyUIManager.Required.CatchUp());

        void Store(int[] ids)
        {
            PlayEffect(slot);
            foreach (var (index, id) in ids.Index())
                User.RefreshEmoticonDeck(index, id);
            Init_EmoticonDeck();
        }
    }

    public void PlayEffect(int index)
    {
        DeckSlots.Glow(CurrentEmoticons[index].Rect);
        SoundManager.Instance.Play(Sound.DeckChange);
    }
}
