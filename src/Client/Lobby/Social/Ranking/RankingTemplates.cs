namespace Timberkeep.LobbyScreens;

/// <summary>The rows of the profile, the rankings and the battle records.</summary>
public static class RankingTemplates
{
    public static void Register()
    {
        Assets.Register(RankRewardItem.TemplatePath, () => new RankRewardItem().Owner);
        Assets.Register(RankScrollItem.TemplatePath, () => new RankScrollItem().Owner);
        Assets.Register(CoopRankItem.TemplatePath, () => new CoopRankItem().Owner);
        Assets.Register(BattleLogScrollItem.TemplatePath, () => new BattleLogScrollItem().Owner);
    }
}
