/*
 * Pins the protobuf encoding of messages by pairing each with its expected bytes in hex. Three
 * tables, split by area, feed a single theory that checks both directions: the message must
 * serialise to exactly those bytes, and the bytes must parse back to an equal message. To add a
 * case, add a row to a table; a new table also needs its own MemberData line on the theory.
 */
using Auth;
using Common;
using Game;
using Google.Protobuf;
using Lobby;
using ServerLog;
using static Game.NotifyInGamePacketResponse.Types;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;

namespace Timberkeep.Protocol.Tests;

/// <summary>Bytes that deployed servers send and expect. A changed number or type in a schema shows up here.</summary>
public class WireFormatTests
{
    /// <summary>
    /// Shared by many rows, where it appears as 08 07 10 03, preceded by its own tag and the length
    /// 04. Changing an id here means changing those rows.
    /// </summary>
    private static readonly RequestUser User = new() { UserID = 7, SessionID = 3 };
    private static readonly GameRequestData Player = new() { UserID = 7, RoomID = 3 };

    /// <summary>
    /// A field starts with its number times 8 plus its wire type: 08 is field 1 as a varint, 10 is
    /// field 2 as a varint, 15 is field 2 as four fixed bytes. Numbers above 15 need a longer tag:
    /// A2 06 is 802, or field 100 with a length. A negative SessionID takes ten bytes because it is
    /// extended to 64 bits, and 1.5f is 00 00 C0 3F, lowest byte first.
    /// </summary>
    public static TheoryData<string, IMessage> CommonAuthAndLog => new()
    {
        { "08 05 10 07", new RequestUser { UserID = 5, SessionID = 7 } },
        { "10 FF FF FF FF FF FF FF FF FF 01", new RequestUser { SessionID = -1 } },
        {
            "0A 04 08 05 10 02 10 64 28 01",
            new RewardCommonData
            {
                AddTowers = { new RewardCommonData.Types.RewardTowerInfo { TowerTableID = 5, Count = 2 } },
                AddGold = 100,
                AddSeasonPass = true,
            }
        },
        { "08 03 15 00 00 C0 3F", new TowerPotentialData { PotentialTableID = 3, Value = 1.5f } },
        { "10 05 20 50 50 07", new LoginResponse { UserID = 5, Port = 80, SessionID = 7 } },
        { "08 02 A2 06 02 61 62", new LoginResponse { Result = LoginResponse.Types.LoginResult.Banned, BanReason = "ab" } },
        { "08 63", new CreateAccountResponse { Result = CreateAccountResponse.Types.CreateAccountResult.Unknown } },
        { "52 01 61", new CommonLog { Message = "a" } },
        { "08 03 52 01 61", new OutGameLog { LogLevel = Severity.Error, CallContext = "a" } },
        { "5A 01 61 A2 01 01 62", new InGameLog { GameMode = "a", Message = "b" } },
    };

    /// <summary>
    /// Several rows pin what happens to empty and zero values. A nested message that is set but
    /// empty is still written, as a tag and a length of 00. Zeros inside a packed list are kept, as
    /// in 12 02 00 32. MonsterID and CasterNone are written even when 0, so a reader can tell zero
    /// from unset. In the CountDown row, 80 F1 04 is 80000, the tag of field 10000 as a varint.
    /// </summary>
    public static TheoryData<string, IMessage> Match => new()
    {
        { "08 07 10 03", Player },
        { "08 FF FF FF FF 0F", new GameRequestData { UserID = uint.MaxValue } },
        { "0A 00", new EnterRoomRequest { Request = new() } },
        { "A2 06 00", new EnterRoomResponse { Normal = new() } },
        { "A2 01 04 E9 07 EA 07", new InGameUserInfo { SummonMonsterTableIDs = { 1001, 1002 } } },
        { "12 02 00 32", new InGameUserInfo.Types.InGameTowerData { AdvanceCost = { 0, 50 } } },
        { "0A 04 08 07 10 03 58 E9 07", new CreateTowerRequest { Request = Player, TowerTableID = 1001 } },
        { "0A 04 08 07 10 03 10 01", new SummonMonsterRequest { Request = Player, MonsterIndex = 1 } },
        { "15 00 00 20 40", new SummonMonsterResponse { CoolTime = 2.5f } },
        { "8A 01 04 80 F1 04 01", new InGamePacket { CountDown = new() { ID = 1 } } },
        { "20 1E 2A 00 30 01 50 32", new CreateMonsterData { Life = 30, MaxLife = 50, Position = new(), GoldMonster = true } },
        { "0A 00", new ChallengeWaveData { Monsters = { new ChallengeWaveData.Types.ChallengeWaveMonsterData() } } },
        { "50 00", new AttackTowerData { MonsterID = 0 } },
        { "22 04 03 05 AC 02 68 00", new ActiveDisplayActionData { ReceiverIDs = { 3, 5, 300 }, CasterNone = 0 } },
    };

    /// <summary>
    /// Lists of numbers are packed behind one tag and a byte length, not a count: 1, 2 and 300 take
    /// four bytes, since 300 is AC 02. Some requests appear with and without User, which shows that
    /// an unset message leaves no bytes. The ExpireTime row passes a date of unspecified kind and
    /// expects it stored as UTC unshifted, so the bytes do not depend on the machine's time zone.
    /// </summary>
    public static TheoryData<string, IMessage> LobbyMessages => new()
    {
        { "0A 04 08 07 10 03", new KeepAliveRequest { User = User } },
        { "0A 04 01 02 AC 02", new DeckData { Towers = { 1, 2, 300 } } },
        { "A0 01 AC 02", new UserDataResponse { Gold = 300 } },
        { "CA 02 04 E9 07 EA 07", new UserDataResponse { Monsters = { 1001, 1002 } } },
        { "52 03 61 62 63 A0 01 64 CA 02 02 07 09", new UserDataResponse { DisplayName = "abc", Gold = 100, Monsters = { 7, 9 } } },
        { "E2 03 00", new UserDataResponse { EmoticonDeck = new() } },
        {
            "08 05 10 80 80 B2 F5 82 BD AB EC 48",
            new UserDataResponse.Types.EventPopupData { ShopTableID = 5, ExpireTime = BinaryDateTime.Write(new DateTime(2021, 1, 1)) }
        },
        { "10 80 D0 AC F3 0E", new GetUserStatisticsRequest { UserID = 4_000_000_000 } },
        {
            "0A 04 08 07 10 03 10 01 1A 05 0B 0C 0D 0E 0F",
            new ChangeTowerDeckSlotRequest { User = User, DeckIndex = 1, Slots = { 11, 12, 13, 14, 15 } }
        },
        { "0A 04 08 07 10 03 10 E9 07", new PurchaseShopItemRequest { User = User, ShopItemTableID = 1001 } },
        { "1A 02 05 07", new PurchaseShopItemResponse { AddMonsters = { 5, 7 } } },
        { "10 01", new ReceivePassRewardRequest { IsFreeReward = true } },
        { "A0 01 01", new GetPassRewardInfoResponse { ExpireTime = 1 } },
        { "A2 01 00", new GetShopItemListResponse { TimeLimitItems = { new GetShopItemListResponse.Types.TimeLimitShopItemData() } } },
        { "A0 01 03", new GetSeasonResultResponse { CurrentSeason = 3 } },
        { "10 65 1D 00 00 48 41", new RankListResponse { MyRank = 101, MyRankPercent = 12.5f } },
        { "A0 01 01", new RankListResponse { NextRefreshTime = 1 } },
        { "12 04 01 02 AC 02", new GetRankRewardListResponse { ReceivedRankTableID = { 1, 2, 300 } } },
        { "58 01", new GetAttendanceDataResponse { CanReceiveReward = true } },
        { "50 02", new ReserveMatchRequest { Type = ReserveMatchRequest.Types.MatchType.Cooperation } },
        { "0A 04 08 07 10 03 50 02", new ReserveMatchRequest { User = User, Type = ReserveMatchRequest.Types.MatchType.Cooperation } },
        {
            "10 C0 C4 07 50 01",
            new JoinFriendlyMatchRequest { MatchCode = 123456, Mode = JoinFriendlyMatchRequest.Types.FriendlyMatchMode.Cooperation }
        },
        {
            "0A 04 08 07 10 03 10 C0 C4 07 50 01",
            new JoinFriendlyMatchRequest
            {
                User = User,
                MatchCode = 123456,
                Mode = JoinFriendlyMatchRequest.Types.FriendlyMatchMode.Cooperation,
            }
        },
        { "08 0A", new ReserveMatchResponse { Result = ReserveMatchResponse.Types.ReserveMatchResult.NotEnoughResource } },
        {
            "08 01",
            new EnterChallengeModeResponse { Result = EnterChallengeModeResponse.Types.EnterChallengeModeResult.NotEnoughResource }
        },
        { "08 01", new GetModeStatusResponse { CanEnterRandomAbility = true } },
        { "10 01", new TEST_AddPropertyRequest { IsPaid = true } },
        { "12 00", new TEST_SendMailRequest { Mail = new() } },
    };

    [Theory]
    [MemberData(nameof(CommonAuthAndLog))]
    [MemberData(nameof(Match))]
    [MemberData(nameof(LobbyMessages))]
    public void A_message_has_the_bytes_that_servers_expect(string hex, IMessage message)
    {
        // The spaces only help the reader; FromHexString rejects them.
        var bytes = Convert.FromHexString(hex.Replace(" ", ""));

        // Parsing alone would not be enough, because a parser also accepts fields in another order
        // and lists that are not packed.
        Assert.Equal(bytes, message.ToByteArray());
        // The row is typed as IMessage, so the parser is found through the descriptor. A field
        // number the schema does not know would be kept as an unknown field and make the messages
        // unequal.
        Assert.Equal(message, message.Descriptor.Parser.ParseFrom(bytes));
    }
}
