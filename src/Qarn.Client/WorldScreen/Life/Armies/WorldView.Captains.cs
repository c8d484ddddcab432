using Qarn.Sim;

namespace Qarn.Client;

// Who stands for an army: a player's captain is a model of its own, kept from frame to frame; a raider is one of the crowd.
public sealed partial class WorldView
{
    const float CaptainScale = 0.3f;
    const float RaiderHeight = 0.62f;

    /// <summary>By figure id: the model, the look that it was made for, and the frame in which it was last placed.</summary>
    internal readonly Dictionary<int, (Node? Model, long Key, int Frame)> captains = [];

    readonly List<(CrowdLibrary.Look Look, SoldierLooks.Kit Kit, Mat4 Root, float Row)> raidersToDraw = [];

    internal static long UnitKey(PawnDef unit) => unit.Id * 1000L + unit.Level * 10 + (unit.Mounted ? 1 : 0);

    static PawnDef? CaptainUnit(WorldArmy army) =>
        World.CaptainOf(army) is >= 0 and var unit ? army.Troops[unit] : null;

    bool ShowCaptain(WorldArmy army, Vector3 at, float yaw, CaptainActor.Pose pose, float phase) =>
        Captain.Of(army) is { Key: not 0 } captain && PlaceCaptain(captain, at, yaw, pose, phase);

    /// <summary>False when the captain has no model.</summary>
    bool PlaceCaptain(in Captain captain, Vector3 at, float yaw, CaptainActor.Pose pose, float phase)
    {
        var (model, key, _) = captains.GetValueOrDefault(captain.Id);
        if (key != captain.Key || !model.IsAlive())
        {
            model.OrNull()?.Destroy();
            model = MakeCaptain(captain, at, yaw);
        }
        captains[captain.Id] = (model, captain.Key, GameTime.Frame);
        if (model == null)
            return false;

        model.Place(at, Rotation.Yaw(yaw));
        model.Active = true;
        model.GetBelow<CaptainActor>()?.Show(pose, phase);
        return true;
    }

    static Node? MakeCaptain(in Captain captain, Vector3 at, float yaw)
    {
        var model = captain switch
        {
            { Unit: { } unit } => UnitShot.Model(unit, at, yaw),
            { Hero: { } hero } => UnitShot.HeroModel(hero, at, yaw),
            _ => null,
        };
        if (model == null)
            return null;
        model.LocalScale *= CaptainScale * VardleScale;
        foreach (var renderer in model.GetAllBelow<Renderer>())
            renderer.CastsShadows = false;
        return model;
    }

    /// <summary>Hides the captains that were not placed in this frame, and frees those whose army is gone.</summary>
    void TidyCaptains()
    {
        foreach (var (id, (model, _, frame)) in captains)
        {
            if (frame == GameTime.Frame)
                continue;
            model.OrNull()?.Active = false;
            if (ArmyExists(id))
                continue;
            model.OrNull()?.Destroy();
            captains.Remove(id);
        }
    }

    bool ArmyExists(int id)
    {
        foreach (var army in world.Armies)
        {
            if (army.Id == id)
                return true;
        }
        return false;
    }

    bool DrawRaider(WorldArmy army, Vector3 at, float yaw)
    {
        if (SoldierLooks.For(CaptainUnit(army)) is not { } kit || crowdLibrary?.Get(kit.Look) is not { } look)
            return false;
        var clip = look.Get(army.Marching ? SoldierLooks.Walk : SoldierLooks.Idle);
        raidersToDraw.Add(
            (look, kit, Stood(look, at, yaw, RaiderHeight), look.Row(clip, GameTime.Now + army.Id * 0.41f))
        );
        return true;
    }

    void DrawQueuedRaiders()
    {
        foreach (var (look, kit, root, row) in raidersToDraw)
            DrawSoldier(look, kit, root, row);
        raidersToDraw.Clear();
    }

    /// <summary>The figure of an army, or of a battle's garrison, whose player is -1.</summary>
    internal readonly record struct Captain(int Id, int Player, PawnDef? Unit, HeroLoadout? Hero = null)
    {
        const int FirstGarrisonId = -1_000_000;

        /// <summary>Differs between any two that look different; 0 when there is nobody to show.</summary>
        public long Key =>
            Unit != null ? UnitKey(Unit)
            : Hero != null ? -(Hero.PortraitId + 1) * 1000L - Hero.HeroId
            : 0;

        public static Captain Of(WorldArmy army) => new(army.Id, army.Owner, CaptainUnit(army), army.Hero);

        public static Captain OfGarrison(WorldBattle battle, PawnDef unit) =>
            new(FirstGarrisonId - battle.Id, -1, unit);
    }
}
