/*
 * Builds two gallery pages of moving pictures: an island with monsters and particles, and a grid
 * with each picture of the Monster folder. Both take their figures from Monster, which builds a
 * template by name.
 */
using Timberkeep.Battle;
using Timberkeep.LobbyScreens;

namespace Timberkeep.Developer;

public sealed partial class GalleryScene
{
    private static readonly ParticleStyle Stars = new("Icon/Star")
    {
        Burst = 16,
        Life = (0.7f, 1.1f),
        Size = (24, 48),
        Speed = (220, 460),
        Spin = (-200, 200),
        Gravity = 600,
    };

    private SceneObject IslandPage()
    {
        // Kept in a variable because the island carries the effect and the Cheer button plays that
        // same one.
        var stars = new ParticleEffect(Stars);
        var island = Kit.Image("Scenery/IslandKeep").With(
            Monster("goblin").At(-130, -50),
            Monster("slime").At(130, -56),
            Kit.Spacer(0).AtY(80).Carrying(new ParticleEffect(LobbyUIManager.Fireflies)).Carrying(stars));
        return Kit.Group(
            Kit.Image("Scenery/Logo").Size(465, 300).Top(),
            island.AtY(-50),
            Kit.Button("Battle", ButtonStyle.Main, OpenWindow, fontSize: 56).Size(390, 128).Left().Bottom(16),
            Kit.Button("Cheer", ButtonStyle.Neutral, stars.Play, fontSize: 44).Size(280, 128).Right().Bottom(16));
    }

    private UiRect MonstersPage()
    {
        var grid = Kit.ScrollGrid(out var cells, columns: 3, 192, 236).Fill(4);
        foreach (var name in PicturesIn("Monster"))
        {
            // The method group below binds to this monster's own Figure, so a tap moves only the
            // card tapped.
            var monster = Monster(name).Bottom(56).Scaled(0.85f);
            Kit.Card(monster, Kit.Label(name, 24).Bottom(16)).OnClick(monster.Require<Figure>().Flinch).Into(cells);
        }

        return Kit.Window("Monsters", null, Kit.Well(grid)).Fill(0, 36, 0, 0);
    }

    /// <summary>
    /// For "goblin" the template is "goblin_lobby" in the figures' folder, so each monster picture
    /// needs one named this way.
    /// </summary>
    private static SceneObject Monster(string name) => Assets.Template($"{MonsterFigures.Folder}{name}_lobby").Build();
}
