using System.Reflection;
using System.Reflection.PortableExecutable;
using Timberkeep.Engine;
using Timberkeep.Protocol;
using Timberkeep.Rules;

namespace Timberkeep.Desktop;

/// <summary>
/// Where the game's code was not compiled ahead, as when it is started from the source, compiles all of it on worker threads
/// while the logo and the title show. Otherwise every method is compiled in the frame that first calls it, which made frames of
/// a tenth of a second on the title's button and on the lobby's first pages.
/// </summary>
internal static partial class CodeWarmer
{
    // Leaves the rest of the processors to the game and its drawing.
    private static readonly int Workers = Math.Max(1, Environment.ProcessorCount / 4);

    private static readonly Assembly[] Game =
        [typeof(TimberkeepApp).Assembly, typeof(GameLoop).Assembly, typeof(BattleFormulas).Assembly, typeof(BinaryDateTime).Assembly];

    /// <summary>
    /// Starts on the game's own code, unless it was compiled ahead, and on the generic code it uses with value types, which
    /// cannot be. Returns at once; the task gives how many of the latter were found, once they are compiled.
    /// </summary>
    public static Task<int> StartForTheGame()
    {
        StartWhereCompiledAsItRuns(Game);
        return StartOnInstantiations(Game.SelectMany(Types));
    }

    public static void StartWhereCompiledAsItRuns(params Assembly[] assemblies)
    {
        var compiled = assemblies.Where(assembly => !IsCompiledAhead(assembly)).ToArray();
        if (compiled.Length == 0)
            return;

        var types = new System.Collections.Concurrent.ConcurrentQueue<Type>(compiled.SelectMany(Types));
        for (var i = 0; i < Workers; i++)
        {
            new Thread(() =>
            {
                while (types.TryDequeue(out var type))
                    Compile(type);
            })
            { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warmer" }.Start();
        }
    }

    public static bool IsCompiledAhead(Assembly assembly)
    {
        try
        {
            using var file = File.OpenRead(assembly.Location);
            using var reader = new PEReader(file);
            return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
        }
        catch (Exception error) when (error is IOException or BadImageFormatException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    // Generic code is compiled for the types it is used with, so it is left to its first use.
    private static void Compile(Type type)
    {
        if (type.ContainsGenericParameters || type.IsInterface)
            return;

        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() != null)
                Prepare(method);
        }
    }
}
