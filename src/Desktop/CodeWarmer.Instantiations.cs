using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Timberkeep.Desktop;

/// <summary>
/// Generic code is compiled for the value types it is used with, and what the game's own code makes of the runtime's generics
/// (a dictionary of numbers, a list of a struct of the game's, a query over them) cannot be compiled ahead into the game's
/// assemblies: each was compiled in the frame that first used it, some forty methods at once on the title's last frame. This
/// follows the calls of the game's code, and of the instantiations it meets, and compiles on workers, while the logo shows,
/// every instantiation over a value type that it finds, and the game's own generic code over any type, with the steps of the
/// enumerators and of the boxes of asynchronous methods that such code makes. What the runtime makes by reflection (the
/// comparer of an enum, a frozen dictionary's store) and what the runtime's own compiled code asks of it are not found.
/// </summary>
internal static partial class CodeWarmer
{
    // How many calls away from the game's own code, its generic code included, the calls are followed, which bounds the walk.
    private const int Depth = 5;

    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    /// <summary>
    /// Starts on the methods of the given types and what they call. Returns at once; the task ends when every method found
    /// has been compiled, and gives how many were found.
    /// </summary>
    public static Task<int> StartOnInstantiations(IEnumerable<Type> types)
    {
        InstantiationWalk? walk = new();
        var workers = Enumerable.Range(0, Workers).Select(worker =>
        {
            var done = new TaskCompletionSource();
            new Thread(() =>
            {
                if (worker == 0)
                    walk!.Begin(types);
                walk!.Work();
                done.SetResult();
            })
            { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warmer" }.Start();
            return done.Task;
        }).ToArray();
        return Task.WhenAll(workers).ContinueWith(
            _ =>
            {
                var found = walk!.Found;
                walk = null;

                // What the walk read to find them, the methods' code and its own tables, is garbage now, most of it old
                // enough to wait for a full collection; collected beside the game, its room is used again instead of the heap
                // growing.
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
                return found;
            },
            TaskScheduler.Default);
    }

    private static IEnumerable<MethodBase> DeclaredMethods(Type type)
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        IEnumerable<MethodBase> methods = type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared));
        if (type.TypeInitializer is { } initializer)
            methods = methods.Append(initializer);
        return methods.Where(method => !method.IsAbstract && !method.ContainsGenericParameters);
    }

    private static void Prepare(MethodBase method)
    {
        try
        {
            // An override of a generic class is left uncompiled by preparing it until its entry has been asked for.
            if (method.IsVirtual)
                _ = method.MethodHandle.GetFunctionPointer();
            var instantiation = GenericArguments(method).Select(type => type.TypeHandle).ToArray();
            if (instantiation.Length == 0)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            else
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Left to compile on first use, where it fails as it would have anyway: a worker must not end the game.
        }
    }

    private static Type[] GenericArguments(MethodBase method) =>
        [.. method.DeclaringType?.GetGenericArguments() ?? [], .. method.IsGenericMethod ? method.GetGenericArguments() : []];

    private static bool HoldsValueType(Type type) =>
        type.IsValueType || (type.IsGenericType && type.GetGenericArguments().Any(HoldsValueType)) || (type.HasElementType && HoldsValueType(type.GetElementType()!));

    private sealed class InstantiationWalk
    {
        // What is found is compiled before more of the game's own code is read for what it calls.
        private readonly ConcurrentQueue<(MethodBase Method, int Depth)> found = new();
        private readonly ConcurrentQueue<(MethodBase Method, int Depth)> waiting = new();
        private readonly ConcurrentDictionary<(nint Method, nint Type), bool> seen = new();
        private readonly ConcurrentDictionary<nint, bool> typesSeen = new();
        private readonly ConcurrentDictionary<nint, bool> ownTypesSeen = new();
        private HashSet<Assembly> own = [];

        // Held at one until the game's own methods are queued, so that no worker stops before.
        private int unfinished = 1;
        private int compiled;

        public int Found => compiled;

        /// <summary>Queues the methods of the given types, the game's own code.</summary>
        public void Begin(IEnumerable<Type> types)
        {
            try
            {
                var given = types.Where(type => !type.IsInterface).ToArray();
                own = given.Select(type => type.Assembly).ToHashSet();
                foreach (var type in given.Where(type => !type.ContainsGenericParameters))
                {
                    foreach (var method in DeclaredMethods(type))
                        Offer(method, depth: 0);
                }
            }
            finally
            {
                Interlocked.Decrement(ref unfinished);
            }
        }

        /// <summary>Queues a method to be read, and compiled unless it is the game's own, if it was not met before.</summary>
        public void Offer(MethodBase method, int depth)
        {
            if (method.DeclaringType is not { } type || !seen.TryAdd((method.MethodHandle.Value, type.TypeHandle.Value), true))
                return;
            Interlocked.Increment(ref unfinished);
            if (GenericArguments(method).Length == 0)
                waiting.Enqueue((method, depth));
            else
                found.Enqueue((method, own.Contains(type.Assembly) ? 0 : depth));
        }

        /// <summary>Works through what is queued, and what it calls, until nothing is left on any worker.</summary>
        public void Work()
        {
            while (Volatile.Read(ref unfinished) > 0)
            {
                if (!found.TryDequeue(out var next) && !waiting.TryDequeue(out next))
                {
                    Thread.Sleep(1);
                    continue;
                }

                try
                {
                    Visit(next.Method, next.Depth);
                }
                finally
                {
                    Interlocked.Decrement(ref unfinished);
                }
            }
        }

        private void Visit(MethodBase method, int depth)
        {
            // The game's own code, where it is not generic, is compiled ahead or by the warmer of what was not.
            if (GenericArguments(method).Length > 0)
            {
                Prepare(method);
                Interlocked.Increment(ref compiled);
            }

            if (depth >= Depth)
                return;
            foreach (var member in Referenced(method))
            {
                switch (member)
                {
                    case MethodBase called when IsWanted(called):
                        Offer(called, depth + 1);
                        if (called is ConstructorInfo)
                            OfferOverriding(called.DeclaringType!, depth + 1);
                        OfferOwnGeneric(called.DeclaringType!, depth + 1);
                        break;
                    case FieldInfo { DeclaringType: { } holder } field:
                        if (field.IsStatic && holder.TypeInitializer is { } initializer && IsWanted(initializer))
                            Offer(initializer, depth + 1);
                        OfferOwnGeneric(holder, depth + 1);
                        break;
                }
            }
        }

        // What is made is called through its interfaces and overrides too, which no call names. Of an enumerator (a
        // collection's, a query's iterator) and of the box of an asynchronous method that is every step, and the initializer
        // that may hand one out; of another public class, the enumerator that a query asks it for. The rest that such
        // classes implement, most of it never called, would compile several times as much, each method kept for the run.
        private void OfferOverriding(Type made, int depth)
        {
            for (var type = made; type is { IsGenericType: true } && typesSeen.TryAdd(type.TypeHandle.Value, true); type = type.BaseType)
            {
                var overriding = typeof(System.Collections.IEnumerator).IsAssignableFrom(type) || typeof(Task).IsAssignableFrom(type)
                    ? DeclaredMethods(type).Where(declared => declared.IsVirtual || declared == type.TypeInitializer)
                    : type.GetGenericTypeDefinition().IsVisible
                        ? type.GetInterfaces()
                            .Where(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IEnumerable<>))
                            .SelectMany(face => type.GetInterfaceMap(face).TargetMethods)
                            .Where(method => method.DeclaringType == type)
                        : [];
                foreach (var method in overriding)
                    Offer(method, depth);
            }
        }

        // All of a generic type of the game's own that is used: the state of an asynchronous method, whose fields its caller
        // sets and whose step only the runtime calls, is one.
        private void OfferOwnGeneric(Type type, int depth)
        {
            if (!type.IsGenericType || type.ContainsGenericParameters || !own.Contains(type.Assembly) || !ownTypesSeen.TryAdd(type.TypeHandle.Value, true))
                return;
            foreach (var method in DeclaredMethods(type))
                Offer(method, depth);
        }

        // Generic code over a value type somewhere in its arguments, which code compiled ahead can lack, and the game's own
        // generic code over any type, which can make such instantiations of what it is given (the box of an asynchronous
        // method of a reply's type).
        private bool IsWanted(MethodBase method)
        {
            if (method.IsAbstract || method.ContainsGenericParameters || method.DeclaringType is not { } type)
                return false;
            var arguments = GenericArguments(method);
            return arguments.Length > 0 && (own.Contains(type.Assembly) || arguments.Any(HoldsValueType));
        }

        // The methods and fields that a method's body names, resolved for its own generic arguments.
        private static IEnumerable<MemberInfo> Referenced(MethodBase method)
        {
            byte[]? code;
            try
            {
                code = method.GetMethodBody()?.GetILAsByteArray();
            }
            catch (Exception error) when (error is InvalidOperationException or NotSupportedException or BadImageFormatException)
            {
                yield break;
            }

            if (code == null)
                yield break;
            var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            for (var at = 0; at < code.Length;)
            {
                short value = code[at++];
                if (value == 0xFE && at < code.Length)
                    value = (short)(0xFE00 | code[at++]);
                if (!Operands.TryGetValue(value, out var operand))
                    yield break;
                if (operand is OperandType.InlineMethod or OperandType.InlineField && at + 4 <= code.Length)
                {
                    var token = BitConverter.ToInt32(code, at);
                    if (Resolve(method.Module, token, typeArguments, methodArguments) is { } member)
                        yield return member;
                }

                at += operand switch
                {
                    OperandType.InlineNone => 0,
                    OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                    OperandType.InlineVar => 2,
                    OperandType.InlineI8 or OperandType.InlineR => 8,
                    OperandType.InlineSwitch when at + 4 <= code.Length => 4 + (4 * BitConverter.ToInt32(code, at)),
                    _ => 4,
                };
            }
        }

        private static MemberInfo? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
        {
            try
            {
                return module.ResolveMember(token, typeArguments, methodArguments);
            }
            catch (Exception error) when (error is ArgumentException or TypeLoadException or MissingMemberException or BadImageFormatException or FileNotFoundException or FileLoadException)
            {
                return null;
            }
        }
    }
}
