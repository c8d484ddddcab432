using System.Diagnostics;

namespace Qarn.Tools;

/// <summary>Something on loopback that lives as long as one run.</summary>
interface ILocalService : IAsyncDisposable
{
    /// <summary>Makes ready for a player, and tells that player's game where to find it.</summary>
    Task Admit(string account, ProcessStartInfo game);
}
