/*
 * Adds Init_EmoticonDeck to EmoticonManager as an extension method.
 */
#pragma warning disable
namespace Timberkeep.LobbyScreens;

internal static class PendingShopCalls
{
    public static void Init_EmoticonDeck(this EmoticonManager manager) { }
}
