/*
 * Runs the tool named by the first argument and returns its result as the exit code, or lists the
 * tools on the error stream and returns 2.
 */
namespace Qarn.Tools;

static class Program
{
    record Tool(string Name, string Arguments, string Purpose, Func<string[], int> Run);

    static readonly Tool[] Tools =
    [
        new("sheets", "DIR [filter]", "draws labelled contact sheets of the art", ContactSheets.Run),
        new("shots", "DIR [run...]", "plays the screenshot runs and checks what they leave", ShotRunner.Run),
        new("map", "FILE [SEED [SIDE]]", "generates a continent and writes it as a world map file", MapTool.Run),
        new(
            "adminlogin",
            "DATADIR NAME",
            "sets the local admin login; the password is read from standard input",
            AdminLogin.Run
        ),
    ];

    static int Main(string[] args)
    {
        // Without arguments the name sought is null, which matches no tool; case matters.
        Tool? chosen = Array.Find(Tools, tool => tool.Name == args.FirstOrDefault());
        // The tool's own name is cut off, so its arguments start at index 0.
        if (chosen != null)
            return chosen.Run(args[1..]);

        foreach (Tool tool in Tools)
            Console.Error.WriteLine($"{tool.Name + " " + tool.Arguments, -28} {tool.Purpose}");
        return 2;
    }
}
