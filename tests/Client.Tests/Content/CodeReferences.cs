using System.Reflection;
using System.Text.RegularExpressions;
using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using Timberkeep.Engine.Tests;
using Timberkeep.LocalServices;

namespace Timberkeep.Client.Tests.Content;

/// <summary>The ids and resources that the game's code names.</summary>
internal static partial class CodeReferences
{
    /// <summary>A whole path in one literal. One that is joined to something, or ends in a separator, is only a prefix.</summary>
    [GeneratedRegex("""(?<!\$|\bArt\()"(?<kind>[A-Z]\w+)/(?<name>[\w/+-]*[^\W_])"(?!\s*\+)""")]
    private static partial Regex ResourcePath { get; }

    /// <summary>The effects' recipes take a picture of the particle folder by the rest of its path.</summary>
    [GeneratedRegex("""\bArt\("(?<name>[\w/+-]*[^\W_])"\)""")]
    private static partial Regex ParticleArt { get; }

    /// <summary>A template that the code builds and registers under a path, as a literal or a constant of its own class.</summary>
    [GeneratedRegex(@"Assets\.Register\(\s*(?:(?<class>[A-Z]\w*)\.)?(?<constant>[A-Z]\w*)\s*,")]
    private static partial Regex Registration { get; }

    [GeneratedRegex(@"\bclass (?<class>\w+)")]
    private static partial Regex ClassName { get; }

    [GeneratedRegex("""const string (?<constant>\w+) = "(?<path>[^"]+)";""")]
    private static partial Regex PathConstant { get; }

    /// <summary>The widget kit takes an icon by its name alone.</summary>
    [GeneratedRegex(@"Kit\.(?:Icon|IconButton|RoundButton|PriceButton)\(""(?<name>\w+)""[,)]")]
    private static partial Regex KitIcon { get; }

    public static IEnumerable<Reference> Ids() =>
    [
        .. Constants(typeof(Text), nameof(StringTableData)),
        .. Constants(typeof(Sound), nameof(SoundTableData)),
        .. Constants(typeof(PotentialType), nameof(Potential1TableData)),
        .. Constants(typeof(MonsterAbility), nameof(MonsterAbilTableData)),
        .. Constants(typeof(SpecialFeeTable), nameof(SpecialFeeTableData)),
        .. Constants(typeof(PlayTable), nameof(PlayTableData)),
        .. Constants(typeof(RewardTable), nameof(RewardTableData)),
        .. Constants(typeof(TowerAbility), nameof(TowerAbilTableData), except: ["TargetsGround", "TargetsSky"]),
        .. Constants(Perks, nameof(RATableData), BindingFlags.NonPublic),
        .. Named(typeof(LocalPlaySceneManager), nameof(TowerTableData), "MysteryTowerID"),
        .. Named(typeof(TutorialSceneManager), nameof(MonsterTableData), "AnswerMonsterID"),
        .. Levels(),
        .. Milestones(),
        .. EnumTexts(typeof(TowerClassType)),
        .. EnumTexts(typeof(Monstertype)),
    ];

    /// <summary>A tower's row of each level, from the first to the last that its slot shows.</summary>
    private static IEnumerable<Reference> Levels()
    {
        var zero = (int)Constant(typeof(InGameTable), "LevelZeroID");
        var levels = (int)Constant(typeof(TowerSlot), "Levels");
        return Enumerable.Range(1, levels).Select(level => new Reference($"InGameTable.LevelZeroID + {level}", nameof(InGameTableData), $"{zero + level}"));
    }

    /// <summary>The grades whose reaching the duels report.</summary>
    private static IEnumerable<Reference> Milestones()
    {
        var field = typeof(DuelAnalytics).GetField("Milestones", BindingFlags.NonPublic | BindingFlags.Static)!;
        return from milestone in ((int RankID, string Event)[])field.GetValue(null)!
               select new Reference($"DuelAnalytics.Milestones {milestone.Event}", nameof(RankTableData), $"{milestone.RankID}");
    }

    /// <summary>The values of these kinds are the ids of their names' texts.</summary>
    private static IEnumerable<Reference> EnumTexts(Type kind) =>
        from object value in Enum.GetValues(kind)
        where (int)value != 0
        select new Reference($"{kind.Name}.{value}", nameof(StringTableData), $"{(int)value}");

    /// <summary>The random abilities that the services' matches know by their ids.</summary>
    private static Type Perks => typeof(LocalServicesHost).Assembly.GetType("Timberkeep.LocalServices.Matches.Perks", throwOnError: true)!;

    private static IEnumerable<Reference> Named(Type holder, string rowClass, params string[] names) =>
        names.Select(name => new Reference($"{holder.Name}.{name}", rowClass, $"{Constant(holder, name)}"));

    private static object Constant(Type holder, string name) =>
        holder.GetField(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)?.GetRawConstantValue()
        ?? throw new MissingFieldException(holder.Name, name);

    public static IEnumerable<Reference> Resources()
    {
        var root = Path.Combine(TestHost.RepositoryRoot, "src", "Client");
        return from file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
               let name = Path.GetRelativePath(root, file)
               where name.Split(Path.DirectorySeparatorChar)[0] is not ("bin" or "obj")
               from line in File.ReadLines(file).Index()
               where !line.Item.TrimStart().StartsWith("//")
               from match in ResourcePath.Matches(line.Item).Concat(KitIcon.Matches(line.Item)).Concat(ParticleArt.Matches(line.Item))
               let kind = match.Groups["kind"].Success ? match.Groups["kind"].Value : match.Value.StartsWith("Art", StringComparison.Ordinal) ? "Particle" : "Icon"
               select new Reference($"{name}:{line.Index + 1}", kind, match.Groups["name"].Value);
    }

    /// <summary>The paths under which the code registers templates that it builds itself.</summary>
    public static HashSet<string> RegisteredTemplates()
    {
        var files = SourceText.Of("Client").ToList();
        var constants = (from file in files
                         let owner = ClassName.Match(file.Code) is { Success: true } found ? found.Groups["class"].Value : ""
                         from Match constant in PathConstant.Matches(File.ReadAllText(Path.Combine(TestHost.RepositoryRoot, file.Name)))
                         select (Key: $"{owner}.{constant.Groups["constant"].Value}", Path: constant.Groups["path"].Value))
            .ToLookup(constant => constant.Key, constant => constant.Path);
        return [.. from file in files
                   let owner = ClassName.Match(file.Code) is { Success: true } found ? found.Groups["class"].Value : ""
                   from Match registered in Registration.Matches(file.Code)
                   let holder = registered.Groups["class"].Success ? registered.Groups["class"].Value : owner
                   from path in constants[$"{holder}.{registered.Groups["constant"].Value}"]
                   select path];
    }

    /// <summary>Every public whole-number constant of the type, as an id of the table.</summary>
    public static IEnumerable<Reference> Constants(Type holder, string rowClass, params string[] except) =>
        Constants(holder, rowClass, BindingFlags.Public, except);

    /// <summary>Every whole-number constant of the type of the given visibility, as an id of the table.</summary>
    private static IEnumerable<Reference> Constants(Type holder, string rowClass, BindingFlags visibility, params string[] except) =>
        from field in holder.GetFields(visibility | BindingFlags.Static)
        where field.IsLiteral && field.FieldType == typeof(int) && !except.Contains(field.Name)
        select new Reference($"{holder.Name}.{field.Name}", rowClass, $"{field.GetRawConstantValue()}");
}
