using System.Runtime.CompilerServices;

namespace Timberkeep.Desktop.Tests;

public sealed class CodeWarmerTests
{
    [Fact]
    public async Task Generic_code_that_the_given_types_call_with_a_value_type_is_compiled_before_they_first_run()
    {
        // The same code over a struct of its own, not warmed: what its first run compiles shows that the count sees it.
        Assert.InRange(CompiledOnFirstRun(Unwarmed.Weigh), 1, int.MaxValue);

        var found = await CodeWarmer.StartOnInstantiations([typeof(Warmed)]).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.InRange(found, 1, int.MaxValue);
        Assert.Equal(0, CompiledOnFirstRun(Warmed.Weigh));
    }

    // The methods that the calling thread compiles while it runs the given code the first time, the code itself aside.
    private static long CompiledOnFirstRun(Func<int> code)
    {
        RuntimeHelpers.PrepareMethod(code.Method.MethodHandle);
        var before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var weight = code();
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        Assert.Equal(7, weight);
        return compiled;
    }

    private readonly record struct Stone(int Weight);

    private readonly record struct Pebble(int Weight);

    private static class Scale<T>
    {
        public static readonly int Tare = 2;
    }

    // A list and a dictionary of a struct, walked by a query's iterator and by their own enumerators, and a static field of a
    // generic class over it.
    private static class Warmed
    {
        public static int Weigh()
        {
            var (stones, byPlace) = (new List<Stone> { new(2), new(3) }, new Dictionary<int, Stone>());
            foreach (var (place, stone) in stones.Index())
                byPlace[place] = stone;
            var weight = Scale<Stone>.Tare;
            foreach (var stone in byPlace.Values)
                weight += stone.Weight;
            return weight;
        }
    }

    private static class Unwarmed
    {
        public static int Weigh()
        {
            var (pebbles, byPlace) = (new List<Pebble> { new(2), new(3) }, new Dictionary<int, Pebble>());
            foreach (var (place, pebble) in pebbles.Index())
                byPlace[place] = pebble;
            var weight = Scale<Pebble>.Tare;
            foreach (var pebble in byPlace.Values)
                weight += pebble.Weight;
            return weight;
        }
    }
}
