using Timberkeep.Client.Tests;
using Timberkeep.Core;
using Timberkeep.Startup;

namespace Timberkeep.Desktop.Tests;

/// <summary>
/// Where the title has its guest button and the naming scene its field for the nickname, in screen coordinates. They are
/// read from a headless copy of the game that walks the same way, once for all the tests that make a new account.
/// </summary>
public sealed record TitleTargets(Vector2 GuestButton, Vector2 NicknameField)
{
    // Long enough for the buttons of a scene to have sprung into place.
    private const float ArrivalSeconds = 1.5f;

    private static readonly Lazy<TitleTargets> Found = new(Find);

    public static TitleTargets Learnt => Found.Value;

    private static TitleTargets Find()
    {
        using var game = new OnlineGame();
        game.Load(SceneName.Logo);
        game.RunUntilScene(SceneName.Title);
        game.RunFor(ArrivalSeconds);
        var guest = Scenes.Find<TitleSceneManager>()!.GuestLogin;
        Assert.True(guest.Owner.IsLive, "The title shows no guest button.");
        var guestButton = guest.Rect.ScreenBounds.Center;
        game.Tap(guestButton);
        game.RunUntilScene(SceneName.CreateName);
        game.RunFor(ArrivalSeconds);
        return new(guestButton, Scenes.Find<CreateNameSceneManager>()!.InputField.Rect.ScreenBounds.Center);
    }
}
