#pragma warning disable
namespace Timberkeep.LobbyScreens;

