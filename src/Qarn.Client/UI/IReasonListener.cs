namespace Qarn.Client;

/// <summary>A window that covers the screen's toasts, and so says itself why a disabled button in it cannot act.</summary>
public interface IReasonListener
{
    void ShowReason(string why);
}
