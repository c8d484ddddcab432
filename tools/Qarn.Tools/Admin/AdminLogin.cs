/*
 * Takes the folder and name as arguments and the password from standard input, and returns 2
 * before touching the disk if one of them is refused.
 */
using Qarn.Client;
using Qarn.Engine.Assets;

namespace Qarn.Tools;

/// <summary>Writes an installation's local admin login into its data folder, with the password only as a salted hash.</summary>
static class AdminLogin
{
    public static int Run(string[] args)
    {
        // A name with blanks at either end is refused, not trimmed, and so is one of blanks alone.
        if (args is not [var folder, var name] || name.Trim() != name || name == "")
        {
            Console.Error.WriteLine(
                "Give the game's data folder and the admin's name; the password comes on standard input."
            );
            return 2;
        }
        string password = Console.ReadLine() ?? "";
        if (password == "")
        {
            Console.Error.WriteLine("The password is empty.");
            return 2;
        }
        var login = new LocalAdmin { name = name, password = LocalAdmin.Hash(password) };
        // The folder is made if it is missing; a login already in it is overwritten.
        string path = Path.Combine(Directory.CreateDirectory(folder).FullName, LocalAdmin.FileName);
        File.WriteAllText(path, Json.Write(login));
        Console.WriteLine($"The local admin login of {name} is in {path}: the staff's tools let it in on this device.");
        return 0;
    }
}
