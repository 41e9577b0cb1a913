/*
 * Checks how maps, towers, badges and monsters fit on the battle screen. Most tests run once for
 * each map in the shipped tables and build a TestField for it. Some compare positions projected by
 * BattleCamera.ToScreen; others compare painted boxes, which DrawnBox derives from the opaque
 * pixels found by PaintedArea, or pixels of captured pictures. Tests that try many towers gather
 * their faults in a list and assert at the end, so one run names several. Screenshots are saved
 * for viewing and are not compared.
 */
using SkiaSharp;
using Timberkeep.Battle;
using Timberkeep.Client.Tests.Content;
using static Timberkeep.Client.Tests.TestField;

namespace Timberkeep.Client.Tests;

public sealed partial class FieldPictureTests
{
    /// <summary>
    /// The cases come from the map table, so a map added there is covered by every test that uses
    /// this list. Mapicon is the name under which TestField loads the map.
    /// </summary>
    public static TheoryData<string> Maps => [.. ShippedContent.Tables.MapTable.Rows.Select(row => row.Mapicon)];

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_site_of_a_map_is_on_its_own_half_clear_of_the_bars_and_found_by_its_own_point_alone(string map)
    {
        using var field = new TestField(map);
        // Both halves go into one list, so that a point of one half must not fall within a site of
        // the other either.
        SphereShape[] sites = [.. field.Map.UserTowerPosition, .. field.Map.OtherUserTowerPosition];

        Assert.All(field.Map.UserTowerPosition, site => Assert.True(site.Transform.Position.Z < 0));
        Assert.All(field.Map.OtherUserTowerPosition, site => Assert.Equal(MapInfo.OtherPlayer, site.Owner.Parent!.Name));
        // The far road is the near one mirrored through the origin, point by point in the same
        // order: (2, 0, -3) pairs with (-2, 0, 3).
        Assert.Equal(field.Map.WayPoints.Select(point => -point.Position), field.Map.WayOtherPoints.Select(point => point.Position));
        foreach (var site in sites)
        {
            // Assert.Single fails when no site or more than one contains the point, so overlapping
            // bounds are caught as well as a site that misses its own centre.
            Assert.Same(site, Assert.Single(sites, other => other.BoundsContain(site.Transform.Position)));
            Assert.InRange(BattleCamera.ToScreen(site.Transform.Position).Y, 300, 1090);
        }
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_map_left_to_one_player_keeps_its_own_half_and_shows_woods_where_the_far_half_was(string map)
    {
        using var field = new TestField(map);
        var ground = field.Map.Owner.Require<WorldSprite>();
        // The sprite is kept before the call below, since LeaveFarHalf may replace it and the new
        // one is compared with it.
        var shared = ground.Sprite!;
        FieldMaps.LeaveFarHalf(field.Map);

        // No step runs between the call and these checks, so the far half must be gone as soon as
        // LeaveFarHalf returns.
        Assert.All(field.Map.OtherUserTowerPosition, site => Assert.False(site.Owner.IsLive));
        Assert.False(field.Map.OtherUserPortalAnimator.Owner.IsLive);
        Assert.All(field.Map.UserTowerPosition, site => Assert.True(site.Owner.IsLive));
        Assert.True(field.Map.PortalAnimator.Owner.IsLive);
        // The challenge's own map is drawn for one player already; every other is drawn for two and has a picture for one.
        var drawnForOne = map == "map_challenge" ? shared.Name : $"Map/{map}/GroundAlone";
        Assert.Equal(drawnForOne, ground.Sprite!.Name);
        // The picture for one player has to cover the same area as the shared one, or the ground
        // would no longer match the sites and roads.
        Assert.Equal(shared.Size, ground.Sprite.Size);
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_monster_on_the_far_road_keeps_its_life_bar_under_the_top_bar_and_one_on_the_near_road_keeps_its_feet_over_the_deck(
        string map)
    {
        using var field = new TestField(map);
        var top = Screen.Height - BattleHud.TopBarHeight;
        // The way point highest on the screen is the worst case for the top bar, and the lowest
        // one for the deck, so testing these two covers the others.
        var farthest = field.Map.WayOtherPoints.MaxBy(point => BattleCamera.ToScreen(point.Position).Y)!.Position;
        var nearest = field.Map.WayPoints.MinBy(point => BattleCamera.ToScreen(point.Position).Y)!.Position;
        var rows = TableManager.MonsterTable.GetAllDatas().Where(row => row.Monstertype != Monstertype.Boss).ToList();
        // The monsters stand in five columns from -1 to 1 in X, half a unit apart. Only X differs,
        // so all of them keep the depth of the highest way point. Bosses were left out above.
        var monsters = rows.Select((row, i) => field.Monster(farthest + new Vector3((i % 5 - 2) * 0.5f, 0, 0), row.ID)).ToList();
        field.Game.Step();
        if (map == FieldMaps.Forest)
            field.Game.Screenshot("field-far-road");

        foreach (var monster in monsters)
        {
            var bar = monster.MonsterHUD!.BarRect;
            Assert.True(bar.ScreenBounds.Top <= top, $"{monster.Row!.monstericon}'s life bar reaches {bar.ScreenBounds.Top}");
            // The bar is placed at the monster's feet on the screen plus the height in its table
            // row, so a larger Height in the table can push a bar into the top bar.
            Assert.Equal(BattleCamera.ToScreen(monster.Transform.Position).Y + monster.Row.Height, bar.Position.Y, 0.01f);
        }
        // The maps' art draws the road 52 units wide, and a little more with its rim.
        Assert.InRange(BattleCamera.ToScreen(nearest).Y - 30, BattleHud.PanelHeight, top);
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_level_badge_reads_whatever_towers_stand_on_the_sites_around_it(string map)
    {
        using var field = new TestField(map);
        var far = field.Map.OtherUserTowerPosition.Select(_ => new InGameTowerData()).ToArray();
        // Holds a line for each badge that looks different once the towers are shown; the test
        // passes only if it stays empty.
        var hidden = new List<string>();
        foreach (var kind in TableManager.TowerTable.Rows)
        {
            // The sites take the kind's looks in turn, and their badges the levels.
            var looks = kind.Towericon.Split('/').Length;
            // With two looks, sites 0, 1 and 2 get the first, the second and the first again,
            // while the levels run from 1 to 5. The far half follows the same pattern.
            foreach (var (i, tower) in field.Slots.Index())
                field.Build(i, kind.ID, level: 1 + i % 5).ShowPicture(kind.ID, kind.Initialtier + i % looks);
            foreach (var (i, tower) in far.Index())
            {
                var site = field.Map.OtherUserTowerPosition[i].Transform;
                tower.Initialized(i, kind.ID, TowerSlot.LevelSprites(), site, kind.Initialtier + i % looks, isDuel: true);
                tower.SetLevel(1 + i % 5);
            }

            InGameTowerData[] towers = [.. field.Slots, .. far];
            // The dust and sparkles of building settle first.
            field.Game.RunFor(1.5f);
            // Both pictures are of one moment, so that what moves by itself looks the same in both.
            Array.ForEach(towers, tower => tower.TowerSprite.Owner.Active = false);
            // With every tower sprite switched off this picture shows the bare badges, and it is
            // the reference for the one taken with the towers back on.
            var alone = BadgePixels();
            Array.ForEach(towers, tower => tower.TowerSprite.Owner.Active = true);
            var together = BadgePixels();
            // The five samples of a badge must have exactly the same colours in both pictures. A
            // single differing pixel means that a tower is drawn over the badge there.
            hidden.AddRange(towers.Where((_, i) => !alone[i].SequenceEqual(together[i])).Select(tower => $"{kind.ID} at {tower.ScreenPosition}"));
            continue;

            SKColor[][] BadgePixels()
            {
                using var picture = field.Game.Capture();
                using var pixels = SKBitmap.FromImage(picture);
                // Samples the centre of each badge and four points 6 units from it. Screen
                // positions count up from the bottom and bitmap rows down from the top, hence the
                // subtraction from Screen.Height. Screen units serve directly as pixel indices, so
                // the capture must have one pixel for each unit.
                return [.. from tower in towers
                           let badge = BattleCamera.ToScreen(tower.NumberSprite.Transform.Position)
                           select (SKColor[])[.. from offset in (Vector2[])[new(0, 0), new(-6, 0), new(6, 0), new(0, -6), new(0, 6)]
                                                 select pixels.GetPixel((int)(badge.X + offset.X), (int)(Screen.Height - badge.Y + offset.Y))]];
            }
        }

        Assert.Empty(hidden);
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void No_tower_reaches_into_the_towers_or_badges_on_the_sites_around_it(string map)
    {
        // Design units by which the painted parts of two neighbours may touch.
        const float allowance = 4;
        using var field = new TestField(map);
        // For each site, the boxes of every look of every kind. Comparing whole lists later covers
        // any pair of towers that can stand on two sites, without building each combination.
        var drawn = field.Slots.Select(_ => new List<(string Name, Rect Box)>()).ToArray();
        var badges = new Rect[field.Slots.Length];
        foreach (var kind in TableManager.TowerTable.Rows)
        {
            foreach (var (i, tower) in field.Slots.Index())
            {
                field.Build(i, kind.ID, level: 5);
                foreach (var look in kind.Towericon.Split('/').Distinct())
                {
                    // The sprite is set directly because DrawnBox reads only the sprite and its
                    // transform, so no step is needed between looks.
                    tower.TowerSprite.Sprite = Assets.Sprite("Sprite/" + look);
                    drawn[i].Add((look, DrawnBox(tower.TowerSprite)));
                }

                // Each kind overwrites the entry, so the box of the last kind is the one compared
                // below.
                badges[i] = DrawnBox(tower.NumberSprite);
            }
        }

        // A picture of the field with a kind of its own on each site, in its last look.
        var kinds = TableManager.TowerTable.Rows;
        foreach (var (i, tower) in field.Slots.Index())
        {
            // The towers left from the measurements are removed before the sites are built again
            // for the picture.
            tower.Remove();
            field.Build(i, kinds[i * 7 % kinds.Count].ID, level: 1 + i % 5).ShowPicture(kinds[i * 7 % kinds.Count].ID, 10);
        }

        field.Game.RunFor(1);
        field.Game.Screenshot($"field-full-{map}");
        var faults = new List<string>();
        for (var i = 0; i < drawn.Length; i++)
        {
            // Nor does it leave the screen at the field's sides.
            faults.AddRange(from a in drawn[i]
                            where a.Box.Left < Screen.Bounds.Left - allowance || a.Box.Right > Screen.Bounds.Right + allowance
                            select $"{a.Name} on site {i} leaves the screen at {a.Box.Left:0} to {a.Box.Right:0}");
            // Starting at i + 1 compares each pair of sites once and never a site with itself.
            for (var j = i + 1; j < drawn.Length; j++)
            {
                // The shorter side of the shared area decides. A strip of 30 by 3 is within the
                // allowance of 4, while 5 by 5 is a fault.
                faults.AddRange(from a in drawn[i]
                                from b in drawn[j]
                                let overlap = a.Box.Intersect(b.Box)
                                where MathF.Min(overlap.Width, overlap.Height) > allowance
                                select $"{a.Name} on site {i} and {b.Name} on site {j} share {overlap.Width:0}x{overlap.Height:0}");
                // Badges get no allowance: any shared area at all is a fault.
                var badge = badges[i].Intersect(badges[j]);
                if (badge.Width > 0 && badge.Height > 0)
                    faults.Add($"the badges of sites {i} and {j} overlap");
            }
        }

        // Only the first twelve different faults are printed, which keeps the message readable
        // when a change moves many towers.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(12)));
    }

    /// <summary>Where a sprite's painted pixels fall on the screen, in design units, as the field draws it at rest.</summary>
    private static Rect DrawnBox(WorldSprite picture)
    {
        var sprite = picture.Sprite!;
        var painted = PaintedArea(sprite);
        var scale = new Vector2(picture.Transform.WorldScale.X, picture.Transform.WorldScale.Y);
        var foot = BattleCamera.ToScreen(picture.Transform.Position);
        // The painted area is relative to the pivot, so it is scaled first and then moved to the
        // pivot's place on the screen. With the foot at (360, 500), a scale of 1.5 and an area
        // from (-20, -4) sized 40 by 60, the box starts at (330, 494) and measures 60 by 90.
        return new Rect(new Vector2(foot.X, foot.Y) + painted.Min * scale, painted.Size * scale);
    }

    /// <summary>The part of a sprite's box around its pivot that its opaque pixels cover; soft glows and shadows are left out.</summary>
    private static Rect PaintedArea(Sprite sprite)
    {
        using var bitmap = new SKBitmap((int)sprite.Size.X, (int)sprite.Size.Y);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(sprite.Picture);
        }

        // The limits start inside out, so the first opaque pixel sets all four. Right and bottom
        // lie one past the last pixel: a lone pixel at (3, 5) gives 3 to 4 and 5 to 6, a box of 1
        // by 1.
        var (left, right, top, bottom) = (bitmap.Width, 0, bitmap.Height, 0);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                // Pixels less than about half opaque do not count, which is what keeps glows and
                // shadows out of the box.
                if (bitmap.GetPixel(x, y).Alpha < 128)
                    continue;
                (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x + 1), Math.Min(top, y), Math.Max(bottom, y + 1));
            }
        }

        // The bitmap counts rows down from the top, the field up from the pivot.
        var corner = new Vector2(left, bitmap.Height - bottom) - sprite.Pivot * sprite.Size;
        // For a sprite of 80 by 100 with its pivot at (0.5, 0.1), paint that starts at column 10
        // and ends at row 90 has its corner at (10, 10) - (40, 10) = (-30, 0), so it begins level
        // with the pivot.
        return new Rect(corner, new Vector2(right - left, bottom - top));
    }

    [Fact]
    public void An_exploded_portal_is_a_ruin_and_the_other_stands()
    {
        using var field = new TestField("map_snow");
        field.Map.PortalAnimator.Play(Portal.Explosion);
        // The ruin must be in place by 0.65 seconds after the explosion starts, and the picture is
        // taken at that same moment.
        field.Game.RunFor(0.65f);
        field.Game.Screenshot("field-explosion");

        Assert.Equal("Map/PortalRuin", field.Map.PortalAnimator.Owner.Require<WorldSprite>().Sprite!.Name);
        Assert.Equal("Map/PortalOther", field.Map.OtherUserPortalAnimator.Owner.Require<WorldSprite>().Sprite!.Name);
    }
}
