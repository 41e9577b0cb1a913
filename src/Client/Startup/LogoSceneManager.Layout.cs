/*
 * Builds the logo scene from a manager that holds the logo sound, an event system and a canvas
 * with the emblem.
 */
using Timberkeep.Engine.Audio;

namespace Timberkeep.Startup;

public sealed partial class LogoSceneManager
{
    public static void Build(Scene scene)
    {
        var manager = scene.Add(new LogoSceneManager { LogoClip = Assets.FindAudio("Sound/Logo") });
        scene.Add(new UiEventSystem());
        scene.Add(manager.Layout().Owner);
    }

    // The tables are not loaded yet, so the one word here is not a translated text.
    private UiCanvas Layout()
    {
        var emblem = Kit.Group(
            Kit.Glow(640, Palette.Gold.WithAlpha(0.25f)).AtY(70),
            Kit.Image("Scenery/Studio").Size(300).AtY(70),
            Kit.Label("Timberkeep", 64).Tinted(Palette.Paper).AtY(-140));
        // Sits on the group, so glow, picture and name fade in and grow from 0.7 to full size as
        // one. The manager's sequence opens it, so Layout has to run first.
        FadeTween = emblem.Add(new TweenPlayer { Fade = (0, 1), Scale = (new Vector3(0.7f), Vector3.One), Duration = 0.6f, Ease = Ease.OutBack });
        return Kit.Canvas("Canvas", 0, Kit.Solid(Color.Hex(0x141a33)), emblem);
    }
}
