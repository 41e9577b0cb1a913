using Timberkeep.Core;
using Timberkeep.Engine.Ui;
using Timberkeep.LobbyScreens;

namespace Timberkeep.Bench;

/// <summary>The lobby's shop page, dragged up and down without a pause by a finger that never lets go.</summary>
internal sealed class ShopScroll : IScenario
{
    // Design units and seconds: a brisk swipe that runs the length of several rows of goods.
    private const float Swing = 900;
    private const float Period = 1.5f;

    private HeadlessHost game = null!;
    private Vector2 grip;
    private float time;

    public string Title => "The shop page, scrolled up and down by a held drag";

    // The shop's goods come from the lobby service, so this game plays online.
    public HeadlessHost CreateHost(string dataFolder) => new BenchGame(target: null);

    public void SetUp(HeadlessHost host)
    {
        var online = (BenchGame)host;
        game = online;
        online.EnterLobby(account => (account.Wallet.Gold, account.Wallet.Crystal) = (20_000, 2000));
        online.OpenPage(MenuType.Shop);
        online.RunFor(1);

        var list = LobbyManager.Required.ShopManager.ScrollView.Rect.ScreenBounds;
        grip = new Vector2(list.Center.X, list.Bottom + list.Height * 0.15f);
        Input.Push(new InputEvent(InputKind.PointerDown, grip));
        game.Step();
        for (var frame = 0; frame < 120; frame++)
        {
            BeforeStep();
            game.Step();
        }
    }

    public void BeforeStep()
    {
        time += HeadlessHost.FrameSeconds;
        var reach = Swing / 2 * (1 - MathF.Cos(MathF.Tau * time / Period));
        Input.Push(new InputEvent(InputKind.PointerMove, grip + new Vector2(0, reach)));
    }

    public string Name => "shop";

    public IBareLoop CreateBareLoop(HeadlessHost game, Action step, RenderTarget target) => new BareFrameReplay(game, step, target);

}
