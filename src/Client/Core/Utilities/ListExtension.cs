/*
 * Copies a list shallowly: the new list holds the same elements.
 */
namespace Timberkeep.Core;

public static class ListExtension
{
    public static List<T> Copy<T>(this List<T> list) => [.. list];
}
