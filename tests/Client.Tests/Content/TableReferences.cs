/*
 * Gathers one flat list of what the rows of the game tables point at: ids in other tables, and
 * names of resources by folder. Of makes a private instance and runs its four listing methods,
 * which walk the tables through Each and hand the columns of a row to small helpers. Each keeps
 * the shared source text on the present row, and the helpers stamp that text on every Reference
 * they add to the shared list, so they belong inside such a loop. No target is tested for
 * existence: a dangling id is listed like any other.
 */
namespace Timberkeep.Client.Tests.Content;

/// <summary>Every id and resource that the rows of the tables name.</summary>
internal sealed class TableReferences
{
    /// <summary>
    /// An ability whose own table row has this Uitype carries a string id in its Value, so that
    /// Value is listed as a text too.
    /// </summary>
    private const int ValueIsStringID = 3;

    private readonly List<Reference> found = [];
    private readonly GameTables tables;
    /// <summary>
    /// Ids and Resources read this at the moment they add, so a row's references must be added
    /// before its loop moves on.
    /// </summary>
    private string source = "";

    private TableReferences(GameTables tables) => this.tables = tables;

    public static List<Reference> Of(GameTables tables)
    {
        var references = new TableReferences(tables);
        references.ListTowers();
        references.ListBattle();
        references.ListShop();
        references.ListProgress();
        return references.found;
    }

    private void ListTowers()
    {
        foreach (var row in Each(tables.TowerTable))
        {
            // Co-op abilities are listed like the ordinary ones. The joined list is built once
            // because two of the calls below go through it.
            var abilities = row.GetAbilities().Concat(row.GetCoopAbilities()).ToList();
            Texts(row.StringID, row.Class, row.Explanation);
            Optional<StringTableData>(row.Explanation2);
            Texts([.. abilities.Where(IsShownAsText).Select(ability => (int)ability.Value)]);
            Ids<TowerAbilTableData>([.. abilities.Select(ability => ability.ID)]);
            // Pottype is text that holds several ids, so "1/2" lists potentials 1 and 2.
            Ids<Potential1TableData>(Numbers(row.Pottype));
            // A tower's own ID is listed as a reward id as well: the two tables are expected to
            // agree on it.
            Ids<RewardTableData>(row.ID);
            Optional<SoundTableData>(row.Sound1, row.Sound2);
            // Towericon can name several sprites, parted by slashes. Empty names, here and in the
            // other columns, are dropped by Resources.
            Resources("Sprite", [.. row.Towericon.Split('/'), row.maskicon, row.reflectionicon, row.Boundaryicon]);
            Resources("Effects", row.Auraeffect);
            Projectile(row.Projectile, row.ProjectileType);
        }

        foreach (var row in Each(tables.TowerAbilTable))
        {
            Texts(row.StringID);
            Optional<Potential1TableData>(row.Affectpot);
            Optional<SoundTableData>(row.Sound, row.Towersound);
            Resources("Sprite", row.Charicon);
            Resources("Effects", row.Buffeffecttower, row.Buffeffect);
            // A meteor's Buffeffect names a projectile besides an effect. With the type None it
            // lists the name and its _Hit, but no _Splash.
            if (row.Bufftype == TowerBuffType.Meteor)
                Projectile(row.Buffeffect, TowerProjectileType.None);
        }

        foreach (var row in Each(tables.TowerAbil2Table))
        {
            Ids<TowerTableData>(Numbers(row.TowerID));
            Ids<TowerAbilTableData>(row.AbilID);
        }

        foreach (var row in Each(tables.SpecialAbilTable))
        {
            Ids<TowerTableData>(row.ID);
            // Newid counts as an ability only beside a filled Abilnewid. With Abilnewid 0 and
            // Newid 7, a zero is passed in place of the 7, and Optional drops it.
            Optional<TowerAbilTableData>(row.Abilid, row.Abilnewid, row.Abilnewid == 0 ? 0 : row.Newid);
            // The replacement projectile takes the type of the tower that fires it. If the tower
            // row is missing the type is null, so no _Splash is listed, while the missing tower is
            // still listed above.
            Projectile(row.Changeprojectilename, tables.TowerTable.GetData(row.ID)?.ProjectileType);
        }

        foreach (var row in Each(tables.Potential1Table))
            Texts(row.StringID);
        foreach (var row in Each(tables.Potential2Table))
            Optional<Potential1TableData>([.. row.GetRanges().Select(range => range.Type)]);
    }

    private void ListBattle()
    {
        foreach (var row in Each(tables.MonsterTable))
        {
            // The number behind Monstertype doubles as a string id, so a new monster type needs a
            // text under its number.
            Texts(row.StringID, row.Explanation, (int)row.Monstertype);
            Optional<MonsterAbilTableData>(row.Abil1, row.Abil2, row.Abil3, row.Abil4, row.Abil5, row.Abil6, row.Deathaura);
            Ids<MonsterAbilTableData>(Numbers(row.Bossabil));
            Optional<MonsterTableData>(row.Connectvalue);
            Ids<SoundTableData>(row.Spawnsound, row.Deathsound);
            Resources("Monster", row.monstericon, row.challengeicon);
            Resources("Animation", row.Animation, row.Lobbyicon);
            Resources("Effects", row.Deatheffect);
        }

        foreach (var row in Each(tables.MonsterAbilTable))
        {
            Texts(row.StringID);
            Resources("Sprite", row.Abilicon);
            Resources("Effects", row.Aftereffect, row.Monstereffect);
        }

        foreach (var row in Each(tables.MapTable))
        {
            Ids<SoundTableData>(row.BGM);
            Resources("Map", row.Mapicon);
        }

        foreach (var row in Each(tables.RandomAbilityTable))
        {
            Texts(row.Abilnamestringid, row.Abildescstringid);
            Resources("Sprite", row.Icon);
        }

        foreach (var row in Each(tables.ChallengeDeckTable))
            Ids<TowerTableData>(row.Tower1, row.Tower2, row.Tower3, row.Tower4, row.Tower5);
        foreach (var row in Each(tables.SpecialFeeTable))
            Resources("Sprite", row.Costicon);
        foreach (var row in Each(tables.SoundTable))
            Resources("Sound", row.AssetID);
    }

    private void ListShop()
    {
        foreach (var row in Each(tables.ShopTable))
        {
            Texts(row.ItemNameStringID);
            Optional<StringTableData>(row.Item1string, row.Item1string2, row.Item2string);
            Optional<RewardTableData>(row.Item1, row.Item2);
            Resources("Sprite", row.Priceicon, row.Image);
            // The category decides the folder of the icons, and below it decides which table
            // Connectvalue2 points into. For a category without a branch there, Connectvalue2 is
            // not listed.
            Resources(IconFolder(row.Category), row.Itemicon.Split('/'));
            if (row.Category == ShopType.Tower)
                Ids<ShopTowerTableData>(row.Connectvalue2);
            else if (row.Category == ShopType.Emoticon)
                Ids<EmoticonTableData>(row.Connectvalue2);
            else if (row.Category == ShopType.SummonSpecialMonster)
                Ids<MonsterTableData>(row.Connectvalue2);
        }

        foreach (var row in Each(tables.RewardTable))
        {
            Texts(row.StringID);
            // The ID is a tower's only in a reward of type Towers; for other types a zero is
            // passed, which Optional leaves out.
            Optional<TowerTableData>(row.Type == RewardType.Towers ? row.ID : 0);
            Resources("Sprite", row.Rewardicon);
        }

        foreach (var row in Each(tables.EmoticonTable))
        {
            Ids<SoundTableData>(row.Iconsound);
            Resources("Emoticon", row.Itemicon.Split('/'));
        }

        foreach (var row in Each(tables.PassTable))
            Ids<RewardTableData>(row.Rewardid);
        foreach (var row in Each(tables.RollbookTable))
            Ids<RewardTableData>(row.Rewardid);
    }

    private void ListProgress()
    {
        foreach (var row in Each(tables.RankTable))
        {
            Texts(row.StringID);
            Resources("Sprite", row.Rankicon, row.Seasonrewardicon);
            Resources("Effects", row.Effect);
        }

        foreach (var row in Each(tables.RankRewardsTable))
        {
            Optional<StringTableData>(row.RankNameStringID);
            Optional<RewardTableData>(row.Rewardid);
            Resources("Sprite", row.Rankicon);
        }

        foreach (var row in Each(tables.AchievementTable))
        {
            Texts(row.TtileStringID, row.ContentStringID);
            Ids<RewardTableData>(row.Reward1);
            Optional<RewardTableData>(row.Reward2, row.Reward3);
        }

        foreach (var row in Each(tables.ChallengeRewardTable))
            Resources("Sprite", row.Rewardicon);
        foreach (var row in Each(tables.TipsTable))
            Texts(row.StringID);
    }

    /// <summary>
    /// Emoticons and monsters on sale use the same folders as the icons in their own tables.
    /// </summary>
    private static string IconFolder(ShopType category) => category switch
    {
        ShopType.Event => "ShopItem",
        ShopType.Emoticon => "Emoticon",
        ShopType.SummonSpecialMonster => "Monster",
        _ => "Sprite",
    };

    /// <summary>
    /// Reads "3/7/" as 3 and 7, and an empty text as no ids. A part that is not a whole number
    /// throws and ends the whole listing.
    /// </summary>
    private static int[] Numbers(string list) => [.. list.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    /// <summary>
    /// An ability without a row gives null here, which counts as not text; its id is still listed
    /// by the caller.
    /// </summary>
    private bool IsShownAsText(AbilityData ability) => tables.TowerAbilTable.GetData(ability.ID)?.Uitype == ValueIsStringID;

    /// <summary>Walks a table, and credits what is listed meanwhile to the present row.</summary>
    private IEnumerable<T> Each<T>(Table<T> table)
        where T : class, ITableRow
    {
        foreach (var row in table.Rows)
        {
            // Set before the row is handed out, so it is right for the whole loop body. Walks must
            // not be nested, as the inner one would leave its own row here.
            source = $"{table.TableName} row {row.ID}";
            yield return row;
        }
    }

    private void Texts(params int[] ids) => Ids<StringTableData>(ids);

    /// <summary>
    /// Zero is kept, so an unfilled column shows up as a reference to id 0; columns where zero
    /// means nothing go through Optional. AddRange runs the query at once, while source still names
    /// the present row.
    /// </summary>
    private void Ids<TRow>(params int[] ids) => found.AddRange(ids.Select(id => new Reference(source, typeof(TRow).Name, $"{id}")));

    private void Optional<TRow>(params int[] ids) => Ids<TRow>([.. ids.Where(id => id != 0)]);

    private void Resources(string folder, params string[] names) =>
        found.AddRange(names.Where(name => name != "").Select(name => new Reference(source, folder, name)));

    private void Projectile(string name, TowerProjectileType? type)
    {
        // Without this test an empty name would list a resource called "_Hit". For a TargetHead
        // projectile "Arrow" the list gets Arrow, Arrow_Hit and Arrow_Splash; for other types the
        // third name is empty and Resources drops it.
        if (name != "")
            Resources("Projectile", name, name + "_Hit", type == TowerProjectileType.TargetHead ? name + "_Splash" : "");
    }
}
