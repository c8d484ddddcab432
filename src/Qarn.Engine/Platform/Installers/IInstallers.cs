namespace Qarn.Engine.Platform;

/// <summary>A system's way to check and start a downloaded installer.</summary>
public interface IInstallers
{
    /// <summary>The file carries a valid, trusted code signature, and the signer has that name.</summary>
    bool IsSignedBy(string file, string publisher);

    void Start(string file, string arguments);
}
