/*
 * Checks how long singletons, scene controllers and static state live as scenes and games change.
 * The tests register small scenes, load them through a TestGame and read counters that the nested
 * Manager and Controller raise or copy when they wake. The last test needs no scene: it searches
 * the assemblies by reflection for static fields that can be reassigned.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Timberkeep.Client.Tests;

public sealed class LifetimeTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_manager_is_made_once_outlives_scenes_and_destroys_later_copies()
    {
        var manager = Manager.Instance;
        Manager? copy = null;
        Scenes.Register("WithCopy", scene => copy = scene.Add(new Manager()));

        game.Load("WithCopy");

        Assert.Same(manager, Manager.Instance);
        Assert.Equal(("ManagerSingleton", 1), (manager.Owner.Name, manager.Awakenings));
        // The copy stood on an object of the loaded scene and is gone without ever waking, so its
        // counter, still readable after destruction, is 0.
        Assert.Equal((false, 0), (copy.Exists(), copy!.Awakenings));

        // A second Manager on the first one's own object stays in existence but is not woken, and
        // Instance keeps pointing at the first.
        var twin = manager.Owner.Add(new Manager());
        Assert.Equal((true, 0), (twin.Exists(), twin.Awakenings));
        Assert.Same(manager, Manager.Instance);
    }

    [Fact]
    public void A_manager_that_its_scene_has_not_woken_yet_is_woken_for_whoever_asks_first()
    {
        Scenes.Register("ControllerFirst", scene =>
        {
            // The controller is added before the manager, so its awakening asks for a Manager that
            // has not woken. It must see 1, and the count must still be 1 after the load, which
            // rules out a second awakening.
            scene.Add(new Controller());
            scene.Add(new Manager());
        });

        game.Load("ControllerFirst");

        Assert.Equal(1, Controller.Required.AwakeningsSeen);
        Assert.Equal(1, Assert.Single(Scenes.FindAll<Manager>()).Awakenings);
    }

    [Fact]
    public void A_scene_controller_is_registered_under_its_base_class_until_its_scene_goes()
    {
        Scenes.Register("Mode", scene => scene.Add(new ModeController()));
        Scenes.Register("Other", _ => { });

        game.Load("Mode");
        Assert.IsType<ModeController>(Controller.Get());
        game.Load("Other");
        Assert.Null(Controller.Get());
    }

    [Fact]
    public void No_static_field_can_carry_state_from_one_game_into_the_next()
    {
        // Generated types are left out because the compiler caches lambdas in static fields that
        // are not readonly. Readonly, constant and per-thread fields pass, and a new reassignable
        // one makes the list differ from the single name expected below.
        var mutable =
            from assembly in new[] { typeof(GameLoop).Assembly, typeof(TimberkeepApp).Assembly }
            from type in assembly.GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.Namespace?.StartsWith("Timberkeep") == true
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            where !field.IsInitOnly && !field.IsLiteral && !field.IsDefined(typeof(ThreadStaticAttribute))
            select $"{type.Name}.{field.Name}";

        Assert.Equal(["PerGameSlots.count"], mutable);
    }

    private sealed class Manager : PersistentSingleton<Manager>
    {
        public int Awakenings { get; private set; }

        protected override void _OnAwake() => Awakenings++;
    }

    private class Controller : BaseObject<Controller>
    {
        public int AwakeningsSeen { get; private set; }

        protected override void _OnAwake() => AwakeningsSeen = Manager.Instance.Awakenings;
    }

    private sealed class ModeController : Controller;
}
