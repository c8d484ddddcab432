/*
 * Asks Windows whether a file's code signature holds, reads the signer's name from its
 * certificate, and starts installers through the shell. IsSignedBy reads the name only after
 * WinVerifyTrust has accepted the file, and both must pass. Start does no checking, so a caller
 * asks IsSignedBy first.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Qarn.Engine.Platform;

[SupportedOSPlatform("windows")]
sealed unsafe class WindowsInstallers : IInstallers
{
    const nint NoWindow = -1;
    const uint WithoutDialogs = 2;
    const uint CheckWholeChain = 1;
    const uint SubjectIsFile = 1;

    static readonly Guid CodeSignaturePolicy = new("00AAC56B-CD44-11D0-8CC2-00C04FC295EE");

    /// <summary>
    /// Windows reads this memory directly, so field order and widths must match the native layout;
    /// the same holds for TrustQuestion.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct SignedFile
    {
        public uint Size;
        public char* Path;
        public nint Handle;
        public nint KnownSubject;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TrustQuestion
    {
        public uint Size;
        public nint PolicyData;
        public nint ClientData;
        public uint Dialogs;
        public uint Revocation;
        public uint SubjectKind;
        public SignedFile* Subject;
        public uint StateAction;
        public nint State;
        public nint Url;
        public uint Flags;
        public uint DialogContext;
        public nint SignatureSettings;
    }

    /// <summary>
    /// The name must match exactly, by case too. An unreadable signer comes back as null and so
    /// matches no real name.
    /// </summary>
    public bool IsSignedBy(string file, string publisher) => IsTrusted(file) && SignerOf(file) == publisher;

    /// <summary>
    /// Disposing frees only this process's handle; the installer runs on. The shell may start no
    /// new process, hence the null check.
    /// </summary>
    public void Start(string file, string arguments) =>
        Process.Start(new ProcessStartInfo(file, arguments) { UseShellExecute = true })?.Dispose();

    static bool IsTrusted(string file)
    {
        // Pins the string, which ends in a zero character as the native side expects, until the
        // call returns.
        fixed (char* path = file)
        {
            var subject = new SignedFile { Size = (uint)sizeof(SignedFile), Path = path };
            var question = new TrustQuestion
            {
                Size = (uint)sizeof(TrustQuestion),
                Dialogs = WithoutDialogs,
                Revocation = CheckWholeChain,
                SubjectKind = SubjectIsFile,
                Subject = &subject,
            };
            // A local copy, as the address of a static readonly field cannot be taken without
            // pinning it.
            Guid policy = CodeSignaturePolicy;
            // Zero alone means trusted; every other result counts as a refusal.
            return WinVerifyTrust(NoWindow, &policy, &question) == 0;
        }
    }

    static string? SignerOf(string file)
    {
        try
        {
#pragma warning disable SYSLIB0057 // Its successor cannot read the signer out of a program.
            using X509Certificate signer = X509Certificate.CreateFromSignedFile(file);
#pragma warning restore SYSLIB0057
            using var certificate = new X509Certificate2(signer);
            return certificate.GetNameInfo(X509NameType.SimpleName, forIssuer: false);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    [DllImport("wintrust.dll")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    static extern int WinVerifyTrust(nint window, Guid* policy, TrustQuestion* question);
}
