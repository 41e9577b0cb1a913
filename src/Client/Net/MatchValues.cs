using System.Globalization;
using System.Runtime.CompilerServices;
using Google.Protobuf;
using Body = Game.NotifyInGamePacketResponse.Types.InGamePacket.BodyOneofCase;

namespace Timberkeep.Net;

/// <summary>
/// The checks that the numbers of a match pass where they come in, one for each kind of value. A check that finds nothing wrong
/// returns null; otherwise it says what is wrong, and the event's handler logs that once and skips the event, or takes a value that
/// does no harm in its place.
/// </summary>
internal static class MatchValues
{
    /// <summary>Longer than any match lasts: the longest that a gauge or a count-down is shown for.</summary>
    public const float MostSeconds = 3600;

    /// <summary>Far past the edge of any map, in the server's hundredths of a world unit.</summary>
    public const float FarthestPoint = 100_000;

    /// <summary>A wood-gain factor beyond which the rate is no percentage that can be shown.</summary>
    public const float MostWoodRate = 1000;

    /// <summary>More receivers than an arena ever holds towers, monsters and objects.</summary>
    public const int MostReceivers = 256;

    public static string? Part(IMessage? part, string name) => part == null ? $"{name} is missing" : null;

    /// <summary>A ground point: present, and a finite place not far off the field.</summary>
    public static string? Point(Game.Vector2? point, string name) =>
        Part(point, name) ?? (IsCoordinate(point!.X) && IsCoordinate(point.Y) ? null : $"{name} is ({Show(point.X)}, {Show(point.Y)})");

    public static string? Route(Game.GroundToGround? route, string name) =>
        Part(route, name) ?? Point(route!.From, $"{name}.From") ?? Point(route.To, $"{name}.To");

    /// <summary>
    /// A duration: a number of seconds from none up. A walk that takes ever so long, to infinity, is how a server makes a monster
    /// stand, since a walk of none is ignored.
    /// </summary>
    public static string? Seconds(float seconds, string name) => IsSeconds(seconds) ? null : $"{name} is {Show(seconds)} s";

    public static bool IsSeconds(float seconds) => seconds >= 0;

    public static bool IsWoodRate(float rate) => float.IsFinite(rate) && rate is >= 0 and <= MostWoodRate;

    /// <summary>Logs what is wrong with an event, if anything, and tells whether it is to be skipped for it.</summary>
    public static bool Skips(Body kind, int id, string? problem)
    {
        if (problem == null)
            return false;
        Log.Error($"{kind} {id} is skipped: {problem}");
        return true;
    }

    /// <summary>
    /// The time of a gauge or a count-down that the player sees: the one given; or, logged once, <paramref name="instead"/> for
    /// one that is not a number or below none, and an hour for a longer one.
    /// </summary>
    public static float Timer(Body kind, int id, float seconds, float instead, [CallerArgumentExpression(nameof(seconds))] string name = "")
    {
        var taken = Timer(seconds, instead);
        if (taken != seconds)
            Log.Error($"{kind} {id}: {FieldOf(name)} is {Show(seconds)} s, and {Show(taken)} s is taken");
        return taken;
    }

    /// <inheritdoc cref="Timer(Body, int, float, float, string)"/>
    public static float Timer(float seconds, float instead) => IsSeconds(seconds) ? Math.Min(seconds, MostSeconds) : instead;

    /// <summary>An amount of wood, life, damage or score: the one given, or none for one below none, which is logged.</summary>
    public static int Amount(Body kind, int id, int amount, [CallerArgumentExpression(nameof(amount))] string name = "")
    {
        if (amount >= 0)
            return amount;
        Log.Error($"{kind} {id}: {FieldOf(name)} is {amount}, and 0 is taken");
        return 0;
    }

    /// <summary>A wave: counted from 1; one below that is logged, and the wave shown before stays.</summary>
    public static int Wave(Body kind, int id, int wave, int before)
    {
        if (wave >= 1)
            return wave;
        Log.Error($"{kind} {id}: Wave is {wave}, and waves count from 1; wave {before} stays");
        return before;
    }

    public static string Show(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A tower's level: from the first to the last that the match's rules give.</summary>
    public static string? Level(int level, string name) =>
        level >= 1 && level <= LastLevel ? null : $"{name} is {level}, and levels go from 1 to {LastLevel}";

    /// <summary>A level that can be shown: the one given, or, logged once, the nearest that can be.</summary>
    public static int Level(Body kind, int id, int level, [CallerArgumentExpression(nameof(level))] string name = "")
    {
        if (Level(level, FieldOf(name)) is not { } problem)
            return level;
        var nearest = Math.Clamp(level, 1, Math.Max(LastLevel, 1));
        Log.Error($"{kind} {id}: {problem}, and {nearest} is taken");
        return nearest;
    }

    private static int LastLevel => TableManager.PlayTable.First.Specabil;

    /// <summary>The sum of two amounts, which stops at the largest an int holds.</summary>
    public static int Sum(int first, int second) => (int)Math.Min((long)first + second, int.MaxValue);

    private static bool IsCoordinate(float value) => float.IsFinite(value) && Math.Abs(value) <= FarthestPoint;

    // The field as the event names it, without the variable that holds the event.
    private static string FieldOf(string expression) =>
        expression.StartsWith("e.", StringComparison.Ordinal) ? expression[2..] : expression;
}
