using ChallengeMonster = Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ChallengeWaveData.Types.ChallengeWaveMonsterData;

namespace Timberkeep.Battle;

/// <summary>
/// The client's picture of a match that a server runs. It turns touches into requests and shows the events of the stream; it decides
/// nothing. An event about something that it does not know is logged and dropped, and the match goes on.
/// </summary>
public abstract partial class OnlinePlaySceneManager : PlaySceneManager<OnlinePlaySceneManager>, IMatchListener
{
    private const int PooledMonsters = 24;

    private int otherUserlife;

    protected OnlinePlaySceneManager() => MonsterManager = new OnlineMonsterManager(this);

    public OnlineMonsterManager MonsterManager { get; }

    /// <summary>No request for a summon is on its way.</summary>
    public bool SummonMonsterComplete { get; set; }

    /// <summary>The scale of every life bar.</summary>
    public Vector3 HudScale { get; private set; }

    public override int Life
    {
        set
        {
            if (value < Life)
                SoundManager.Instance.Play(Sound.LifeLost);
            base.Life = value;
        }
    }

    public int OtherUserLife
    {
        get => otherUserlife;
        set
        {
            if (value < otherUserlife)
                SoundManager.Instance.Play(Sound.LifeLost);
            Hud.ShowLife(value, myArena: false, lost: value < otherUserlife);
            otherUserlife = value;
        }
    }

    protected static UserData User => TableManager.UserData;

    public virtual void SetSummonMonsterCost(int firstCost, int secondCost)
    {
    }

    public virtual void GameEnd(MatchResult result)
    {
    }

    /// <summary>The other player has sent an emoticon.</summary>
    public virtual void ReceiveEmoticon(int tableID)
    {
    }

    /// <summary>A monster has reached the player's portal. <see cref="Life"/> is already lowered.</summary>
    public virtual void ArriveMonster()
    {
    }

    public virtual void SetCountDown(float seconds)
    {
    }

    public virtual void WaveReady(int wave, float expireDuration, int score, IReadOnlyList<ChallengeMonster> monsters)
    {
    }

    public virtual void SetCoopInfo(int score, int remainLife)
    {
    }

    public virtual void ChangeSummonMonster(bool myArena, int index, int tableID, int cost)
    {
    }

    public void SetWoodInfo(int wood) => HaveWood = wood;

    /// <param name="rate">A fraction, which is shown in whole percent.</param>
    public void SetWoodAcquisitionRate(float rate) => WoodAcquisitionRate = (int)Math.Round(rate * 100d, MidpointRounding.AwayFromZero);

    public void InitDeckTower() =>
        ShowDeck(User.PlayTowerDeck ??= User.SelectedTowerDeck, tower => tower.AdvanceCosts.FirstOrDefault());

    public void MapLoad()
    {
        if (TableManager.MapTable.GetData(User.PlayMapID) is { } map)
            SpawnMap(map.Mapicon);
        else
            Log.Error($"Map Load Fail ! MapID === {User.PlayMapID}");
    }

    protected override void _OnAwake()
    {
        PoolManager.Add(new OrizinObjects(OnlineMonster.Template, PooledMonsters));
        base._OnAwake();
        if (Life == 0)
        {
            Life = OtherUserLife = BattleHud.Hearts;
            HaveWood = TableManager.PlayTable.First.Startwood;
        }

        CurrentWave = 1;
        CalculatorHudScale();
    }

    protected sealed override void OnFrame()
    {
        _Update();
        if (GameStop)
            return;

        AdvanceEffects();
        for (var i = 0; i < FieldTowers.Count; i++)
        {
            var tower = FieldTowers[i];
            tower.CustomUpdate(local: false);
            if (tower.IsGaugeFull)
                FinishConstruction(tower);
        }
    }

    private void CalculatorHudScale()
    {
        var bar = PoolManager.GetGameObject(PoolName.MonsterHUD)!;
        bar.SetParent(Hud.HudParent, keepWorldPlacement: true);
        HudScale = bar.Transform.LocalScale;
        PoolManager.Remove(bar);
    }
}
