using System.Reflection;
using System.Text.RegularExpressions;
using Timberkeep.Engine.Tests;

namespace Timberkeep.Client.Tests.Content;

/// <summary>The ids and resources that the game's code names.</summary>
internal static partial class CodeReferences
{
    /// <summary>A whole path in one literal. One that is joined to something, or ends in a separator, is only a prefix.</summary>
    [GeneratedRegex("""(?<!\$)"(?<kind>[A-Z]\w+)/(?<name>[\w/+-]*[^\W_])"(?!\s*\+)""")]
    private static partial Regex ResourcePath { get; }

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
    ];

    public static IEnumerable<Reference> Resources()
    {
        var root = Path.Combine(TestHost.RepositoryRoot, "src", "Client");
        return from file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
               let name = Path.GetRelativePath(root, file)
               where name.Split(Path.DirectorySeparatorChar)[0] is not ("bin" or "obj")
               from line in File.ReadLines(file).Index()
               where !line.Item.TrimStart().StartsWith("//")
               from match in ResourcePath.Matches(line.Item).Concat(KitIcon.Matches(line.Item))
               let kind = match.Groups["kind"].Success ? match.Groups["kind"].Value : "Icon"
               select new Reference($"{name}:{line.Index + 1}", kind, match.Groups["name"].Value);
    }

    private static IEnumerable<Reference> Constants(Type holder, string rowClass, params string[] except) =>
        from field in holder.GetFields(BindingFlags.Public | BindingFlags.Static)
        where field.IsLiteral && field.FieldType == typeof(int) && !except.Contains(field.Name)
        select new Reference($"{holder.Name}.{field.Name}", rowClass, $"{field.GetRawConstantValue()}");
}
