namespace Timberkeep.LobbyScreens;

/// <summary>Starts the lobby's music and the managers of its shop and decks, which share its object.</summary>
public sealed class LobbyManager : BaseObject<LobbyManager>
{
    public TowerManager TowerManager => field ??= Owner.Require<TowerManager>();

    public ShopManager ShopManager => field ??= Owner.Require<ShopManager>();

    public EmoticonManager EmoticonManager => field ??= Owner.Require<EmoticonManager>();

    public SummonMonsterDeckManager SpecailMonsterDeckEditManager => field ??= Owner.Require<SummonMonsterDeckManager>();

    protected override void OnStart()
    {
        SoundManager.Instance.Play(Sound.LobbyMusic, bgm: true);
        Run(ShopManager.Initialized());
        TowerManager.Initialized();
        EmoticonManager.Initialized();
        SpecailMonsterDeckEditManager.StartInitialized();
    }
}
