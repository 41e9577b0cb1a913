using Lobby;
using CoopEntry = Lobby.GetUserCooperationBattleRecordResponse.Types.UserCooperationBattleRecordData;
using WireResult = Lobby.BattleRecord.Types.BattleResult;

namespace Timberkeep.LobbyScreens;

/// <summary>A recorded game from the player's side.</summary>
/// <param name="ChageScore">Of a duel, the change of the player's rank score; of a co-operation game, the pair's score.</param>
/// <param name="WinResult">Means nothing for a co-operation game.</param>
public sealed record BattleRecord(int ChageScore, BattleResult WinResult, BattleData MyData, BattleData OtherUserData)
{
    public static BattleRecord OfDuel(Lobby.BattleRecord duel)
    {
        var playerIsFirst = duel.User1?.UserID == PacketManager.UserID;
        var result = duel.Result switch
        {
            WireResult.WinUser1 => playerIsFirst ? BattleResult.Win : BattleResult.Lose,
            WireResult.WinUser2 => playerIsFirst ? BattleResult.Lose : BattleResult.Win,
            _ => BattleResult.Draw,
        };
        return Of(duel.ChangeScore, result, duel.User1, duel.User2, playerIsFirst);
    }

    public static BattleRecord OfCoop(CoopEntry game) =>
        Of(game.Score, default, game.User1, game.User2, playerIsFirst: game.User1?.DisplayName == TableManager.UserData.NickName);

    private static BattleRecord Of(
        int score, BattleResult result, BattleRecordUserData? user1, BattleRecordUserData? user2, bool playerIsFirst)
    {
        var (mine, other) = playerIsFirst ? (user1, user2) : (user2, user1);
        return new(score, result, ParseRecordData(mine ?? new()), ParseRecordData(other ?? new()));
    }

    // A deck has five places, whatever a server lists.
    private static BattleData ParseRecordData(BattleRecordUserData side) =>
        new(side.UserID, side.DisplayName, side.Score, [.. side.Towers.Take(TowerDeck.Size).Select(TableManager.UserData.RestoreTower)]);
}
