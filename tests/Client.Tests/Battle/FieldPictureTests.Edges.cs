using Timberkeep.Battle;

namespace Timberkeep.Client.Tests;

public sealed partial class FieldPictureTests
{
    private static readonly (int Width, int Height, string Name)[] Windows =
        [(Screen.SmallestWindowWidth, Screen.SmallestWindowHeight, "tiny"), (480, 800, "small"), (1440, 2560, "large"), (1920, 1080, "wide")];

    /// <summary>
    /// The field is what the bars leave of the screen. A tower at a site by the field's edge, in any of its looks and on either half,
    /// is drawn whole inside it, and so is its badge: offline only the near half is played, online both.
    /// </summary>
    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_tower_and_its_badge_stay_on_the_field_between_the_bars_on_both_halves(string map)
    {
        var shown = new Rect(0, BattleHud.PanelHeight, Screen.Width, Screen.Height - BattleHud.TopBarHeight - BattleHud.PanelHeight);
        using var field = new TestField(map);
        var far = field.Map.OtherUserTowerPosition.Select(_ => new InGameTowerData()).ToArray();
        var faults = new List<string>();
        foreach (var kind in TableManager.TowerTable.Rows)
        {
            foreach (var (i, tower) in field.Slots.Index())
                field.Build(i, kind.ID, level: 5);
            foreach (var (i, tower) in far.Index())
            {
                tower.Initialized(i, kind.ID, TowerSlot.LevelSprites(), field.Map.OtherUserTowerPosition[i].Transform, kind.Initialtier, isDuel: true);
                tower.SetLevel(5);
            }

            foreach (var look in kind.Towericon.Split('/').Distinct())
            {
                foreach (var (half, towers) in (ReadOnlySpan<(string, InGameTowerData[])>)[("near", field.Slots), ("far", far)])
                {
                    foreach (var (i, tower) in towers.Index())
                    {
                        tower.TowerSprite.Sprite = Assets.Sprite("Sprite/" + look);
                        foreach (var (part, box) in (ReadOnlySpan<(string, Rect)>)[(look, DrawnBox(tower.TowerSprite)), ("its badge", DrawnBox(tower.NumberSprite))])
                        {
                            if (!shown.Contains(box.Min) || !shown.Contains(box.Max))
                                faults.Add($"{look} on the {half} site {i}: {part} spans x {box.Left:0} to {box.Right:0}, y {box.Bottom:0} to {box.Top:0}");
                        }
                    }
                }
            }
        }

        // Both halves full, in the last looks, at each size of window, to be seen beside the bars.
        var kinds = TableManager.TowerTable.Rows;
        foreach (var (i, tower) in field.Slots.Index())
        {
            tower.Remove();
            field.Build(i, kinds[i * 7 % kinds.Count].ID, level: 1 + i % 5).ShowPicture(kinds[i * 7 % kinds.Count].ID, 10);
        }

        foreach (var (i, tower) in far.Index())
        {
            tower.Remove();
            tower.Initialized(i, kinds[(i * 5 + 3) % kinds.Count].ID, TowerSlot.LevelSprites(), field.Map.OtherUserTowerPosition[i].Transform, 10, isDuel: true);
            tower.SetLevel(1 + (i + 2) % 5);
        }
        field.Game.RunFor(1);
        foreach (var (width, height, size) in Windows)
        {
            field.Game.PixelSize = new Vector2(width, height);
            field.Game.Screenshot($"field-edges-{map}-{size}");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(12)));
    }
}
