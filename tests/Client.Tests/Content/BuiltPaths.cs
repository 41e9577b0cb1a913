/*
 * Pairs the client's source code with the resource paths it can put together at run time. InCode
 * scans the string literals and yields a key of file and pattern for each one that builds a path,
 * in the same form as the keys of Known. The functions in Known expand such a pattern into full
 * paths from enums, fixed word lists and columns of the shipped tables, with reflection for values
 * that the game keeps private. A change to a path-building literal or its file name changes the
 * key, so the entry in Known has to change with it.
 */
using System.Reflection;
using Timberkeep.Battle;
using System.Text.RegularExpressions;
using Timberkeep.LobbyScreens;

namespace Timberkeep.Client.Tests.Content;

/// <summary>
/// The resource paths that the code builds from a folder and a value, each with every path that it can build. A path left
/// without any is built from a parameter whose callers pass whole paths or names, which are checked where they are written.
/// </summary>
internal static partial class BuiltPaths
{
    /// <summary>
    /// Read anew on each use, so creating Known touches no table; the tables are needed only once
    /// one of its functions is run and enumerated.
    /// </summary>
    private static GameTables Tables => ShippedContent.Tables;

    /// <summary>By the file under src/Client and the literal, with # for each value put into it.</summary>
    public static Dictionary<string, Func<IEnumerable<string>>?> Known { get; } = new()
    {
        ["Lobby/Main/LobbyUIManager.Layout.cs: Lobby/Sky#"] = () => Pages().Select(page => $"Lobby/Sky{page}"),
        ["Lobby/Main/PassInfo.cs: Pass/#Korean"] = () => PassWords.Select(word => $"Pass/{word}Korean"),
        ["Lobby/Main/PassInfo.cs: Pass/##"] = () => from word in PassWords from script in Scripts select $"Pass/{word}{script}",
        ["Lobby/Shop/ShopKit.cs: Shop/Tile#"] = () => TileStyles.Select(style => $"Shop/Tile{style}"),
        ["Lobby/Shop/ShopManager.Layout.cs: Shop/Digit##"] = () => from kind in (string[])["Gold", "Crystal"] from digit in Enumerable.Range(0, 10) select $"Shop/Digit{kind}{digit}",
        ["Lobby/Shop/ShopManager.Layout.cs: Shop/Digit#Comma"] = () => ["Shop/DigitGoldComma", "Shop/DigitCrystalComma"],
        ["Battle/Towers/TowerSlot.cs: Battle/Level#"] = () => Enumerable.Range(1, SlotLevels).Select(level => $"Battle/Level{level}"),
        ["Battle/Field/Portal.cs: Map/Portal#"] = () => Sides.Select(side => $"Map/Portal{side}"),
        ["Battle/Field/Portal.cs: Map/PortalSwirl#"] = () => Sides.Select(side => $"Map/PortalSwirl{side}"),
        ["Core/Kit/Kit.cs: Ui/##"] = () => from part in SkinParts from style in Enum.GetValues<ButtonStyle>() select $"Ui/{part}{style}",
        ["Core/Guide/GuideBox.cs: Scenery/Guide#"] = () => Enum.GetValues<GuideFace>().Select(face => $"Scenery/Guide{face}"),
        ["Lobby/Social/Profile/ProfilePopup.Layout.cs: Scenery/Cloud#"] = () => Enumerable.Range(1, 3).Select(shape => $"Scenery/Cloud{shape}"),
        ["Lobby/Collection/Info/TowerInfoPopup.cs: Sprite/#"] =
            () => Enum.GetValues<TowerClassType>().Where(kind => kind != TowerClassType.none).Select(kind => $"Sprite/class_board_{kind}"),
        ["Battle/Effects/Recipes.cs: Particle/Glow#"] = () => Hues("Glow"),
        ["Battle/Effects/Recipes.cs: Particle/Spark#"] = () => Hues("Spark"),
        ["Battle/Effects/Recipes.cs: Particle/Streak#"] = () => Hues("Streak"),
        ["Battle/Effects/Recipes.cs: Particle/Flash#"] = () => Hues("Flash"),
        ["Battle/Effects/Recipes.cs: Particle/Ring#"] = () => Hues("Ring"),

        // The rewards' effects come in the colours of the gold and the star boxes alone.
        ["Battle/Effects/RewardEffects.cs: Particle/Rays#"] = () => ["Particle/RaysGold", "Particle/RaysViolet"],
        ["Battle/Effects/RewardEffects.cs: Particle/CardHalo#"] = () => ["Particle/CardHaloGold", "Particle/CardHaloViolet"],

        // Columns of the tables.
        ["Lobby/Matches/SpecialModePopup.Layout.cs: Sprite/#"] = () => Pictures("Sprite", Tables.RandomAbilityTable.Rows.Select(row => row.Icon)),
        ["Battle/Modes/RandomAbility/AbilityCard.cs: Sprite/#"] = () => Pictures("Sprite", Tables.RandomAbilityTable.Rows.Select(row => row.Icon)),
        ["Lobby/Matches/CoopCostNotiPopup.cs: Sprite/#"] = () => Pictures("Sprite", Tables.SpecialFeeTable.Rows.Select(row => row.Costicon)),
        ["Lobby/Main/LobbyUIManager.cs: Sprite/#"] = () => Pictures("Sprite", Tables.SpecialFeeTable.Rows.Select(row => row.Costicon)),
        ["Lobby/Main/DeckDisplayer.cs: Sprite/#"] = TowerIcons,
        ["Lobby/Shop/RewardPicture.cs: Sprite/#"] = () => TowerIcons().Concat(Pictures("Sprite", Tables.RewardTable.Rows.Select(row => row.Rewardicon))),
        ["Lobby/Guide/GuidePopup.Layout.cs: Sprite/#"] = TowerIcons,
        ["Battle/Towers/InGameTowerData.cs: Sprite/#"] = TowerIcons,
        ["Lobby/Shop/ShopManager.Goods.cs: Sprite/#"] = () => Pictures("Sprite", Goods(ShopType.Tower, ShopType.Gold).Select(row => row.Itemicon)
            .Concat(Tables.ShopTable.Rows.Select(row => row.Priceicon))),
        ["Lobby/Shop/ShopImteUI.cs: Sprite/#"] = () => Pictures("Sprite", Tables.ShopTable.Rows.Select(row => row.Priceicon)),
        ["Lobby/Shop/ShopManager.Goods.cs: Monster/#"] = () => Pictures("Monster", Goods(ShopType.SummonSpecialMonster).Select(row => row.Itemicon)),
        ["Lobby/Shop/ShopManager.Goods.cs: Emoticon/#"] =
            () => Pictures("Emoticon", Goods(ShopType.Emoticon).Select(row => Tables.EmoticonTable.GetIcons(row.Connectvalue2)?.FirstOrDefault() ?? "")),
        ["Lobby/Shop/LimitedGoodsItem.cs: Sprite/#"] = () => Pictures("Sprite", Goods(ShopType.Limited).Select(row => ShopIcon(row, 0))),
        ["Lobby/Shop/Purchase/LimitedGoodsPopup.cs: Sprite/#"] = () => Pictures("Sprite", Goods(ShopType.Limited).Select(row => ShopIcon(row, 1))),
        ["Lobby/Shop/ShopManager.Packages.cs: Sprite/#"] = () => Pictures("Sprite", Goods(ShopType.WeeklyProduct, ShopType.NewbieProduct, ShopType.MonthlyProduct, ShopType.Crystal)
            .Select(row => row.Image).Concat(Goods(ShopType.Crystal).Select(row => row.Itemicon))),
        ["Lobby/Shop/Purchase/BuyDayTowerPopup.cs: Sprite/#"] = () => Pictures("Sprite", Goods(ShopType.Special).Select(row => row.Itemicon)),
        ["Lobby/Social/Missions/AchievementListItem.cs: Sprite/#"] = () => Pictures("Sprite", Tables.RewardTable.Rows.Select(row => row.Rewardicon)),
        ["Lobby/Collection/Info/MonsterGuideUI.cs: Monster/#"] = () => Pictures("Monster", Tables.MonsterTable.Rows.Select(row => row.monstericon)),
        ["Battle/Hud/SummonButtons.cs: Monster/#"] = () => Pictures("Monster", Tables.MonsterTable.Rows.Select(row => row.monstericon)),
        ["Battle/Hud/BattleHud.cs: Sprite/#"] = () => Pictures("Sprite", Tables.MonsterAbilTable.Rows.Select(row => row.Abilicon)),
        ["Battle/Hud/BattleHud.cs: Monster/#"] = () => Pictures("Monster", Tables.MonsterTable.Rows.Select(row => row.challengeicon)),
        ["Battle/Modes/Challenge/WaveSettingPanel.cs: Monster/#"] = () => Pictures("Monster", Tables.MonsterTable.Rows.Select(row => row.challengeicon)),
        ["Battle/Widgets/EmoticonSendPopup.cs: Emoticon/#"] = EmoticonFrames,
        ["Core/Cards/EmoticonPlayer.cs: Emoticon/#"] = EmoticonFrames,

        // Parameters.
        // The result's banners, and the players' banners by the side they stand on.
        ["Battle/Hud/ResultBanners.cs: Scenery/#"] = () => ["Scenery/Victory", "Scenery/Defeat", "Scenery/Draw"],
        ["Battle/Hud/PlayerCards.Layout.cs: Hud/Banner#"] = () => ["Hud/BannerOwn", "Hud/BannerOther", "Hud/BannerPartner"],

        // The pictures of the projectiles that fly as a picture of their own, by the names that the tables give them.
        ["Battle/Effects/Shots.cs: Particle/Shot/#"] = () => ShotPictures(),

        // Parameters.
        ["Lobby/Main/LobbyUIManager.MainPage.cs: Scenery/#"] = null,
        ["Battle/Hud/PlayerCards.cs: Sprite/#"] = null,
        ["Battle/Monsters/MonsterFigures.cs: Monster/#"] = null,
        ["Battle/Widgets/InGameDeckTowerUI.cs: Sprite/#"] = null,
        ["Battle/Effects/Recipes.cs: Particle/#"] = null,
        ["Core/Cards/TowerDeckUIdata.cs: Sprite/#"] = null,
        ["Core/Kit/Kit.Panels.cs: Ui/#"] = null,
        ["Core/Kit/Kit.Pictures.cs: Icon/#"] = null,
        ["Core/Utilities/Util.Drawing.cs: Sprite/#"] = null,
        ["Lobby/Social/Missions/AchievementListItem.Layout.cs: Icon/#"] = null,
        ["Lobby/Collection/Info/AbilityTile.cs: Sprite/#"] = null,

        // Named after a table's row class; no class of the game derives from the table base.
        ["Core/Tables/TableBase.cs: Table/#"] = null,
    };

    /// <summary>How many levels a tower's slot shows, which the slot keeps to itself.</summary>
    private static int SlotLevels => (int)typeof(TowerSlot).GetField("Levels", BindingFlags.NonPublic | BindingFlags.Static)!.GetRawConstantValue()!;

    /// <summary>
    /// Crossed with the three scripts this gives six paths for Pass/##, such as Pass/TitleJapanese.
    /// </summary>
    private static string[] PassWords => ["Title", "Premium"];

    /// <summary>
    /// Korean is absent because the code writes it out in a literal of its own, which has a
    /// separate key in Known.
    /// </summary>
    private static string[] Scripts => ["", "Japanese", "Chinese"];

    /// <summary>
    /// Used for the portals and their swirls alike, which makes four paths, from Map/PortalOwn to
    /// Map/PortalSwirlOther.
    /// </summary>
    private static string[] Sides => ["Own", "Other"];

    /// <summary>
    /// Each part is combined with every ButtonStyle, as in Ui/ButtonWood. A new style is therefore
    /// covered by itself, but a new part has to be added here.
    /// </summary>
    private static string[] SkinParts => ["Button", "Round", "Ribbon", "Tag", "Gauge"];

    /// <summary>
    /// Listed by hand, unlike the styles for Ui/##, so a shop tile in another style needs an entry
    /// here before its path is known.
    /// </summary>
    private static ButtonStyle[] TileStyles => [ButtonStyle.Wood, ButtonStyle.Special, ButtonStyle.Danger, ButtonStyle.Confirm, ButtonStyle.Main, ButtonStyle.Neutral];

    /// <summary>A path whose folder is put before a hole, or one that ends in a separator and is joined to something.</summary>
    [GeneratedRegex(@"^[A-Z]\w+/")]
    private static partial Regex PathStart { get; }

    /// <summary>Every path that the code builds, by the key of <see cref="Known"/>, with where it is.</summary>
    public static IEnumerable<(string Key, string Source)> InCode()
    {
        // The files are read lazily while the caller enumerates. A pattern that occurs twice in
        // one file is yielded twice, with the same key but its own source.
        foreach (var file in SourceText.Of("Client"))
        {
            // Keys use forward slashes on every platform; without the replacement, none in a
            // subfolder would match Known on Windows.
            var name = Path.GetRelativePath(Path.Combine("src", "Client"), file.Name).Replace(Path.DirectorySeparatorChar, '/');
            foreach (var literal in file.Literals)
            {
                // Trailing space and line breaks are trimmed so that a call is still recognised
                // when its argument starts on the next line.
                var before = file.Code[..literal.Start].TrimEnd();
                // True when a plus sign follows the literal, as in "Sprite/" + icon. The pattern
                // starts at the literal's own prefix and covers only text on one line without
                // quotes inside.
                var joined = Regex.IsMatch(file.Code[literal.Start..], @"^[$@]*""[^""\n]*""\s*\+");
                // Each hole becomes one #, so a literal with two values in a row, such as
                // Ui/{part}{style}, turns into Ui/##.
                var text = literal.Text.Replace(SourceText.Hole, '#');
                // Three forms count as built paths. An Art call with a hole gets the particle
                // folder in front, so Glow{hue} becomes Particle/Glow#. A plain folder handed to
                // ResourcePaths.In is treated as joined, so Sprite becomes Sprite/#. Any other
                // literal must start with a folder and either have a hole or be a joined prefix
                // that ends in a slash; the rest, whole paths included, is skipped.
                if (before.EndsWith("Art(", StringComparison.Ordinal) && literal.Holes.Count > 0)
                    text = "Particle/" + text;
                else if (before.EndsWith("ResourcePaths.In(", StringComparison.Ordinal) && literal.Holes.Count == 0)
                    (text, joined) = (text + "/", true);
                else if (!PathStart.IsMatch(text) || (literal.Holes.Count == 0 && !(joined && text.EndsWith('/'))))
                    continue;
                // The value joined on behind the literal has no hole of its own, so it is given a
                // # here: "Sprite/" + icon is reported as Sprite/#.
                yield return ($"{name}: {(joined ? text + "#" : text)}", literal.Source);
            }
        }
    }

    /// <summary>
    /// End is a value of the enum but has no sky of its own, so asking for its picture would report
    /// a path that the code does not need.
    /// </summary>
    private static IEnumerable<MenuType> Pages() => Enum.GetValues<MenuType>().Where(page => page != MenuType.End);

    /// <summary>The effects' colours, which the game keeps to itself.</summary>
    private static IEnumerable<string> Hues(string kind) =>
        Enum.GetNames(typeof(MenuType).Assembly.GetType("Timberkeep.Battle.Effects.Hue", throwOnError: true)!).Select(hue => $"Particle/{kind}{hue}");

    /// <summary>
    /// Turns a table column into paths: rows with an empty name are dropped and repeated names give
    /// one path. The names must not be null, since their length is read first.
    /// </summary>
    private static IEnumerable<string> Pictures(string folder, IEnumerable<string> names) =>
        names.Where(name => name.Length > 0).Distinct().Select(name => $"{folder}/{name}");

    /// <summary>
    /// One cell can name several icons with slashes between them: a/b stands for Sprite/a and
    /// Sprite/b, not for a picture b in a folder a.
    /// </summary>
    private static IEnumerable<string> TowerIcons() => Pictures("Sprite", Tables.TowerTable.Rows.SelectMany(row => row.Towericon.Split('/')));

    /// <summary>
    /// Takes all the icons of each emoticon, where the shop's entry in Known takes just the first.
    /// An emoticon without a list adds nothing.
    /// </summary>
    private static IEnumerable<string> EmoticonFrames() =>
        Pictures("Emoticon", Tables.EmoticonTable.Rows.SelectMany(row => Tables.EmoticonTable.GetIcons(row.ID) ?? []));

    /// <summary>Every projectile that the tables name and that flies, rather than only landing as an effect.</summary>
    private static IEnumerable<string> ShotPictures()
    {
        // The type is looked up by name in the client's assembly, so renaming or moving it makes
        // this throw at once. GetMethod finds Flight only while it is public.
        var flight = typeof(MenuType).Assembly.GetType("Timberkeep.Battle.Effects.Shots", throwOnError: true)!.GetMethod("Flight")!;
        // A projectile can be named in three places: the tower's own row, a special ability that
        // changes it, and the effect of a Meteor buff. The effects of other buffs are left out, as
        // they are not taken for projectiles.
        var named = Tables.TowerTable.Rows.Select(row => row.Projectile)
            .Concat(Tables.SpecialAbilTable.Rows.Select(row => row.Changeprojectilename))
            .Concat(Tables.TowerAbilTable.Rows.Where(row => row.Bufftype == TowerBuffType.Meteor).Select(row => row.Buffeffect));
        // Flight returns null for a name that does not fly, and such a name needs no shot picture.
        // The length is tested first, so Flight is never asked about an empty name.
        return Pictures("Particle/Shot", named.Where(name => name.Length > 0 && flight.Invoke(null, [name]) != null));
    }

    /// <summary>
    /// The rows come in the order of the table, not in that of the sections passed in.
    /// </summary>
    private static IEnumerable<ShopTableData> Goods(params ShopType[] sections) => Tables.ShopTable.Rows.Where(row => sections.Contains(row.Category));

    /// <summary>
    /// The index picks one of several icons in a row: the limited goods' list item uses 0 and their
    /// popup 1. A row without icons, or with too few, gives the fallback instead of throwing.
    /// </summary>
    private static string ShopIcon(ShopTableData row, int index) => Tables.ShopTable.GetIconNames(row.ID)?.ElementAtOrDefault(index) ?? "";
}
