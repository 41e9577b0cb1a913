namespace Timberkeep.Battle.Modes;

/// <summary>Two players defend together, with one life and one score between them.</summary>
public sealed partial class CoopSceneManager : TwoPlayerSceneManager
{
    private const float FlashInSeconds = 0.2f;
    private const float FlashOutSeconds = 0.1f;

    private int uiLife = BattleHud.Hearts;
    private int dropBoxTowerTableID;
    private int dropBoxTowerCount;

    public override void ArriveMonster()
    {
        // The flash comes with the shared life, whichever portal was reached.
    }

    public override void SetCoopInfo(int score, int remainLife)
    {
        if (remainLife != uiLife)
            ScreenDamagePlay();
        Life = uiLife = remainLife;
        Amounts.Show(CoopScore, score);
    }

    public override void ChangeSummonMonster(bool myArena, int index, int tableID, int cost)
    {
        if (!myArena)
            return;

        if (TableManager.MonsterTable.GetData(tableID) is not { } monster)
            Log.Error($"not found MonsterTableData talbe ID === {tableID}");
        else if (index is < 0 or >= SummonButtons.Count)
            Log.Error($"There is no summon button {index}.");
        else
            Summons.SetMonster(index, monster, cost);
    }

    /// <summary>Puts the result panel away and draws the reward tower, if the match gave one.</summary>
    public void OnClickResultOK()
    {
        if (!ResultUIBG.Owner.Active)
            return;

        ResultUIBG.Owner.Active = false;
        if (dropBoxTowerTableID == 0 || TableManager.TowerTable.GetData(dropBoxTowerTableID) is not { } tower)
        {
            noReward.Active = CloseButton.Owner.Active = true;
            return;
        }

        SoundManager.Instance.Play(Sound.BoxOpen);
        FXWhiteTween.Rise(FlashInSeconds);
        After(FlashInSeconds, () =>
        {
            DrawTowerUI.DrawTowerSetData(dropBoxTowerTableID, dropBoxTowerCount, 0);
            rewardName.Text = Text.Get(tower.StringID);
            reward.Active = CloseButton.Owner.Active = true;
            FXWhiteTween.Fall(FlashOutSeconds);
        });
    }

    protected override bool PrepareMatch()
    {
        SetOtherUserDeck();
        return base.PrepareMatch();
    }

    protected override (bool Own, bool Other) FallingPortals(BattleResult result) => (true, true);

    protected override void OnGameEnd(MatchResult result)
    {
        (dropBoxTowerTableID, dropBoxTowerCount) = (result.RewardID, result.RewardCount);
        var waveScore = TableManager.PlayTable.GetData(PlayTable.CoopID) is { } play ? BattleFormulas.CoopWaveScore(play, CurrentWave) : 0;
        Amounts.Show(WaveScore, waveScore);
        // The result less the waves' share, which a short run can leave below zero.
        Amounts.ShowSigned(MonsterScore, result.Score - waveScore);
    }

    protected override IEnumerator<Wait> SetResultUIVisible(MatchResult result)
    {
        Result.Show(result.Score);
        yield break;
    }

    private void SetOtherUserDeck()
    {
        if (PacketManager.MatchUserData?.PlayTowerDeck?.Towers is not { } towers)
        {
            Log.Error("CoopRankItem SetDeck Data Error!");
            return;
        }

        foreach (var (slot, card) in OtherUserDeckDatas.Index())
        {
            if (towers.ElementAtOrDefault(slot) is { TableID: not 0 } tower)
                card.SetData(tower, costVisible: false);
            else
                card.ClearUI();

            // At this size the tier could not be read; the tower's look tells it well enough.
            card.TierPlate.Active = false;
        }
    }
}
