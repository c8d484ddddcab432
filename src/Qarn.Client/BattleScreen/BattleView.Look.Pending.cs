namespace Qarn.Client;

public sealed partial class BattleView
{
    public int lookCell = -1;

    void StartLook() => BackToMap();

    void LookUpdate() { }

    void DrawLookOverlay(LineBuilder lines) { }
}
