/*
 * Lets a game pass as the local admin without any server. Admit writes a login file with the
 * password's hash into the game's data folder and hands the game the plain password through its
 * environment. It needs -datadir and its value in the arguments already, and must run before the
 * process starts.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Qarn.Client;
using Qarn.Engine.Assets;

namespace Qarn.Tools;

/// <summary>An installation's local admin login, named as the account and with a password that lasts for this run.</summary>
sealed class LocalAdminLogin : ILocalService
{
    readonly string password = RandomNumberGenerator.GetHexString(16);

    public static Task<ILocalService> Start() => Task.FromResult<ILocalService>(new LocalAdminLogin());

    public Task Admit(string account, ProcessStartInfo game)
    {
        string data = game.ArgumentList[game.ArgumentList.IndexOf("-datadir") + 1];
        var login = new LocalAdmin { name = account, password = LocalAdmin.Hash(password) };
        File.WriteAllText(Path.Combine(data, LocalAdmin.FileName), Json.Write(login));
        game.Environment[EditorGate.AdminPasswordVariable] = password;
        game.AddSwitches("-offline", "-noupdate");
        return Task.CompletedTask;
    }

    /// <summary>
    /// Nothing to release: the login file goes when GameProcess.Play deletes the data folder.
    /// </summary>
    public ValueTask DisposeAsync() => ValueTask.CompletedTask;
}
