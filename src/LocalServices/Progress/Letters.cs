/*
 * Builds the mails with their texts and attached prizes. Fixed mails are made once and shared,
 * while those that name a friend or a place are made per call. Text packs the four languages into
 * one tagged string, so a single mail holds all of them.
 */
using Timberkeep.LocalServices.Accounts;
using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Progress;

/// <summary>The mails that the services write. Currencies and the pass have their reward type as their reward id.</summary>
internal static class Letters
{
    private const int InvitationCrystal = 30;

    /// <summary>
    /// Must stay above Welcome and PassEarned: static initializers run in textual order, and lower
    /// down it would still be unset when they read it.
    /// </summary>
    private static readonly Prize Pass = new((int)RewardType.SeasonPass, 1);

    public static Mail Welcome { get; } = new(
        Text("Welcome, keeper!", "환영합니다, 수호자님!", "ようこそ、守り手さん！", "欢迎你，守护者！"),
        Text("This season's pass is on us.", "이번 시즌 패스를 선물로 드려요.", "今シーズンのパスをプレゼント。", "送你本赛季的通行证。"),
        [Pass, new(RewardTable.GoldID, 1000)]);

    /// <summary>Nothing is sold for real money, so playing is how a pass is renewed.</summary>
    public static Mail PassEarned { get; } = new(
        Text("A new season", "새로운 시즌", "新シーズン", "新赛季"),
        Text("Last season's stars earned you the pass.", "지난 시즌의 별로 패스를 얻었어요.", "前シーズンの星でパスを獲得。", "上赛季的星星为你赢得了通行证。"),
        [Pass]);

    public static Mail Invitation(string friend) => new(
        Text("A friend has joined", "친구가 찾아왔어요", "友だちが参加しました", "好友已加入"),
        Text($"Thanks for inviting {friend}.", $"{friend} 님을 초대해 주셔서 고마워요.", $"{friend}さんの招待ありがとう。", $"感谢你邀请了{friend}。"),
        [new(RewardTable.CrystalID, InvitationCrystal)]);

    public static Mail ChallengeReward(int place, ChallengeRewardTableData reward) => new(
        Text("Challenge reward", "도전 보상", "チャレンジ報酬", "挑战奖励"),
        Text($"You finished in place {place}.", $"{place}위로 마쳤어요.", $"結果は{place}位でした。", $"你获得了第{place}名。"),
        [new((int)reward.Rewardtype, reward.Rewardamount)]);

    /// <summary>
    /// Callers must keep the order of the languages, since four strings in the wrong order still
    /// compile.
    /// </summary>
    private static string Text(string english, string korean, string japanese, string chinese) =>
        $"<en>{english}</en><ko>{korean}</ko><ja>{japanese}</ja><zh>{chinese}</zh>";
}
