/*
 * Hands the process arguments and the Startup.Run callback to WindowHost, whose result becomes the
 * exit code.
 */
namespace Qarn.Client;

static class Program
{
    [STAThread]
    static int Main(string[] arguments) => WindowHost.Run("Qarn", arguments, Startup.Run);
}
