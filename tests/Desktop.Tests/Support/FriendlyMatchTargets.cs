using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using Timberkeep.Client.Tests;
using Timberkeep.Core;
using Timberkeep.Engine.Ui;
using Timberkeep.LobbyScreens;
using Timberkeep.Net;
using Timberkeep.Rules;

using static Timberkeep.Desktop.Tests.Learning;

namespace Timberkeep.Desktop.Tests;

/// <summary>
/// Where a player finds each control on the way to a friendly duel and in it, in screen coordinates. They are read from
/// two headless copies of the game that meet in the same way, so that the real window's test survives a change of layout.
/// </summary>
public sealed record FriendlyMatchTargets(
    Vector2 CalendarOk,
    Vector2 SocialTab,
    Vector2 FriendlyMatch,
    Vector2 Duel,
    Vector2 CreateRoom,
    Vector2 JoinRoom,
    Vector2 OwnTiers,
    Vector2 CodeField,
    Vector2 DeckCard,
    IReadOnlyDictionary<int, Vector2> TowerSites,
    Vector2 EmoticonButton,
    Vector2 Emoticon,
    Vector2 LeaveResult)
{
    private static FriendShipMatchPopup Window => LobbyPopupManager.Window<FriendShipMatchPopup>();

    public static FriendlyMatchTargets Find()
    {
        using var host = new OnlineGame();
        using var friend = new OnlineGame(host.Services);
        friend.EnterLobby(name: "Friend");
        OpenFriendlyMatch(friend);

        host.Loop.MakeCurrent();
        var calendarOk = EnterLobbyPastCalendar(host);
        var socialTab = Centre(LobbyUIManager.Required.Toggles[(int)MenuType.Social].Toggle);
        var friendlyMatch = OpenFriendlyMatch(host);
        var duel = Tap(host, host.FindText(Text.Duel));
        var (createRoom, joinRoom) = (Centre(host.FindText(Text.CreateRoom)), Centre(host.FindText(Text.JoinRoom)));
        Tap(host, host.FindText(Text.CreateRoom));
        var ownTiers = Tap(host, host.FindText(Text.OwnTiers));
        var code = Window.MatchingCode.Text;

        friend.Loop.MakeCurrent();
        Tap(friend, friend.FindText(Text.Duel));
        Tap(friend, friend.FindText(Text.JoinRoom));
        var codeField = Centre(Window.InputMatchingCode);
        friend.Type(code);
        friend.PressKey(Key.Enter);
        foreach (var player in new[] { friend, host })
        {
            player.Loop.MakeCurrent();
            player.RunUntilScene(SceneName.Duel);
            player.RunUntil(() => PacketManager.HeldRequests > 0 || OnlinePlaySceneManager.Required.DragEventManager.Enabled);
        }

        host.Loop.MakeCurrent();
        host.Partner = friend;
        host.RunUntilPlay();
        var battle = Assert.IsType<DuelSceneManager>(OnlinePlaySceneManager.Get());
        // The services choose the map, so the first site is read for each; it must agree with the site on the field.
        var towerSites = TableManager.MapTable.Rows.ToDictionary(map => map.ID, map => FirstSite(map).AsVector2());
        Assert.Equal(battle.FieldTowers[0].ScreenPosition.AsVector2(), towerSites[TableManager.UserData.PlayMapID]);
        var deckCard = Centre(battle.Hud.DeckButtons[0]);
        var emoticonButton = Tap(host, battle.EmoticonButton);
        var emoticon = Centre(EmoticonSendPopup.Required.Buttons[0]);

        host.Partner = null;
        friend.Loop.MakeCurrent();
        friend.Dispose();
        host.Loop.MakeCurrent();
        host.RunUntil(() => battle.ResultUI.Active);
        host.RunFor(ArrivalSeconds);
        var leaveResult = Centre(host.Find("Button Out"));
        return new(calendarOk, socialTab, friendlyMatch, duel, createRoom, joinRoom, ownTiers, codeField, deckCard, towerSites, emoticonButton, emoticon, leaveResult);
    }

    private static Vector2 OpenFriendlyMatch(OnlineGame player)
    {
        player.OpenPage(MenuType.Social);
        player.RunFor(ArrivalSeconds);
        return Tap(player, player.Find("Social ModeFriendly"));
    }
}
