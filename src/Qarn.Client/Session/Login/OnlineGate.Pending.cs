/*
 * Gives the gate an IsOpen that consults no state.
 */
namespace Qarn.Client;

public partial class OnlineGate
{
    public static bool IsOpen => false;
}
