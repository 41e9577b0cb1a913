namespace Timberkeep.Startup;

/// <summary>The waiting screen between the lobby and a battle. It loads its target behind itself and gives way when that is ready.</summary>
public sealed partial class LoadingSceneManager : Component
{
    // Long enough to read the tip.
    private const float ShortestShowSeconds = 1;

    protected override void OnStart()
    {
        // Parsed behind the tip, so that the battle's first frames wait for none.
        Battle.BattleArt.Preload();
        Run(Sequence(FadeManager.Instance));
    }

    private IEnumerator<Wait> Sequence(FadeManager fade)
    {
        var own = Owner.Scene!;
        if (TableManager.TipsTable.GetAllDatas() is { Length: > 0 } tips)
            Content.Text = Text.Get(Dice.Pick(tips).StringID);
        yield return Wait.Seconds(ShortestShowSeconds);

        // Something has sent the player elsewhere meanwhile, such as an expired session.
        if (fade.IsChanging)
            yield break;

        var load = Scenes.Load(fade.NextSceneName, additive: true);
        yield return Wait.Until(() => load.IsDone && fade.LoaingImageClear);
        fade.FadeIn(() =>
        {
            fade.Clear();
            Scenes.Unload(own);
        });
    }
}
