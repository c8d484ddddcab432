/*
 * Turns a villager's state and the game time into what is drawn in a frame. DrawFolk asks ClipOf
 * for the clip, finds the matching animation row and adds the body to the crowd, then the load
 * over its head. Workers also get a tool through DrawTool, placed by the hand's pose in that same
 * row.
 */
namespace Qarn.Client;

public sealed partial class WorldView
{
    /// <summary>One who stands idle waves for so long, this often.</summary>
    const float IdleWaveSeconds = 1.6f;
    const float IdleWaveEvery = 6;

    CrowdLibrary.Look[]? folkLooks;

    /// <summary>
    /// The order matters: a wave overrides walking, and walking overrides a cheer, so only those
    /// who stand still cheer.
    /// </summary>
    internal string ClipOf(Folk villager) =>
        villager switch
        {
            _ when GameTime.Now < villager.WaveUntil => SoldierLooks.Wave,
            { State: FolkState.Walk } => villager.Running ? SoldierLooks.Run : SoldierLooks.Walk,
            _ when Cheering(villager.Owner) => SoldierLooks.Cheer,
            { Clip: SoldierLooks.Idle } when (GameTime.Now + 3 * villager.Phase) % IdleWaveEvery < IdleWaveSeconds =>
                SoldierLooks.Wave,
            { State: FolkState.Linger, Delivering: true } => SoldierLooks.Idle,
            _ => villager.Clip ?? SoldierLooks.Idle,
        };

    CrowdLibrary.Look? FolkLook(int pick)
    {
        folkLooks ??= [.. Trades.FolkNames.Select(name => crowdLibrary?.Get(name)).OfType<CrowdLibrary.Look>()];
        // Clearing the sign bit keeps the index valid: with six looks, a pick of -1 becomes
        // 2147483647 and gives 1.
        return folkLooks.Length == 0 ? null : folkLooks[(pick & int.MaxValue) % folkLooks.Length];
    }

    CrowdLibrary.Look? FolkLookFor(string clip, int seed) =>
        crowdLibrary?.Get(Trades.LookOf(clip, seed)) ?? FolkLook(seed);

    void DrawFolk(Folk villager)
    {
        if (villager.Look is not { } look)
            return;
        var clip = look.Get(ClipOf(villager)) ?? look.Get(SoldierLooks.Idle);
        // Steps keep up with the ground: at twice FolkWalk the clip plays twice as fast.
        float pace = villager.State == FolkState.Walk ? villager.Speed / FolkWalk : 1;
        float row = look.Row(clip, pace * GameTime.Now + villager.Phase);
        var root = Stood(look, Hopping(Walker.Villager, villager.Id, villager.Pos), villager.Yaw, FolkHeight);
        worldCrowd.AddFar(look, root, row);

        if (catalog.Get(villager.Carry) is { } load)
        {
            var head = Vector3.UnitY * (0.98f * look.height);
            AddProp(load, root * Mat4.Trs(head, Rotation.Yaw(90), ScaleToDiagonal(load, 0.45f * look.height)));
        }
        if (villager.State == FolkState.Work && !Cheering(villager.Owner) && look.handR.Length > 0)
            DrawTool(villager, root * look.HandR(row), look.height);
    }

    void DrawTool(Folk villager, in Mat4 hand, float holderHeight)
    {
        if (catalog.Get(villager.Tool) is not { } tool)
            return;
        // A clip without an entry gives size 0, which keeps the tool's own scale.
        float size = Trades.FolkTools.GetValueOrDefault(villager.Clip ?? "").Size;
        AddProp(tool, hand * Mat4.Scale(size > 0 ? ScaleToDiagonal(tool, size * holderHeight) : 1));
    }

    /// <summary>
    /// The lower bound prevents a division by zero for a prop without extent.
    /// </summary>
    static float ScaleToDiagonal(PropLibrary.Prop prop, float diagonal) =>
        diagonal / MathF.Max(prop.bounds.Size.Length(), SmallestProp);
}
