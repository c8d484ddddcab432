using Qarn.Sim;

namespace Qarn.Client;

/// <summary>Pictures of units for cards and lists, and the models that lead armies on the map.</summary>
public static class UnitShot
{
    public const int Layer = HeroStage.Layer;
    public const int Size = 192;

    /// <summary>Filmed once for each unit, level and mount; null for a unit that has no soldier look.</summary>
    public static Sprite? Of(PawnDef? d)
    {
        if (d == null)
            return null;
        Dictionary<long, Sprite?> shots = Host.Current.Service<Caches>().Shots;
        long key = d.Id * 1000L + d.Level * 10 + (d.Mounted ? 1 : 0);
        if (shots.TryGetValue(key, out Sprite? known))
            return known;
        try
        {
            return shots[key] = Film(d);
        }
        catch (Exception error)
        {
            // The card falls back on the unit's flat icon.
            Log.Warning($"[Qarn] unit shot {d.Id}: {error.Message}");
            return shots[key] = null;
        }
    }

    public static Sprite? Film(PawnDef d)
    {
        const float Facing = 200;
        const float HalfViewShare = 0.55f;
        var position = new Vector3(-40 * Backstage.NextSlot(16, nameof(UnitShot)) - 900, -2200, 900);
        if (SoldierModel.Make(d, position, Facing)?.Root is not { } model)
            return null;
        model.SetLayerDeep(Layer);
        Bounds box = Backstage.BoxAround(model, hiddenToo: false) ?? Backstage.EmptyFigure(position);

        Camera camera = Backstage.NewCamera("Unit shot camera", Layer, Color.Clear, far: 40);
        camera.OrthographicHalfHeight = HalfViewShare * MathF.Max(box.Size.X, box.Size.Y);
        camera.Aim(box.Center, 10 * (model.Forward + 0.15f * Vector3.UnitY).Normalized());
        return camera.LastShot(model, $"unit_{d.Id}", Size);
    }

    /// <summary>A soldier with a <see cref="CaptainActor"/>, which the caller destroys; null for a unit without a soldier look.</summary>
    public static Node? Model(PawnDef? d, Vector3 position, float yaw)
    {
        if (SoldierModel.Make(d, position, yaw) is not { } soldier)
            return null;
        AnimationClip? attack = soldier.Clip(SoldierLooks.For(d)?.Attack);
        Node captain = Holding(soldier.Root);
        captain.Add<CaptainActor>().Unit(soldier.SampleOn, soldier.Idle, soldier.Walk, attack);
        return captain;
    }

    /// <summary>A hero with a <see cref="CaptainActor"/>, which the caller destroys.</summary>
    public static Node? HeroModel(HeroLoadout? loadout, Vector3 position, float yaw)
    {
        if (loadout == null)
            return null;
        var assets = StoryAssets.Load();
        int heroClass = HeroKit.GetPortrait(loadout.PortraitId)?.Class ?? HeroKit.ClassOf(loadout.HeroId);
        int kind = Math.Clamp(heroClass - 1, 0, assets.heroes.Count - 1);
        Node hero = assets.heroes[kind].Clone();
        hero.Place(position, Rotation.Yaw(yaw));
        // A hero without a portrait wears its class's saved look, as on its card and in battle.
        LookDresser.DressHero(hero, kind, loadout.PortraitId, null, assets.outfits, assets.catalog, assets.heroSkins);
        Node captain = Holding(hero);
        if (StandStill(hero) is { } animator)
            captain.Add<CaptainActor>().Hero(animator, BattleView.HeroAttack[kind]);
        return captain;
    }

    public static AnimationClip? ClipNamed(StoryAssets? assets, string? name, CharacterLibrary.Rig rig) =>
        assets == null || string.IsNullOrEmpty(name) ? null : CrowdBaker.Find(assets.characters, name, rig);

    /// <summary>Puts a hero into its first pose and stops its animator, which it gives back.</summary>
    internal static Animator? StandStill(Node hero)
    {
        if (hero.GetBelow<Animator>() is not { } animator)
            return null;
        animator.Rewind();
        animator.Advance(0);
        animator.Enabled = false;
        return animator;
    }

    /// <summary>The map scales what it is given, and a sized model would put its own scale back in the next frame.</summary>
    static Node Holding(Node model)
    {
        var holder = new Node($"Captain {model.Name}");
        holder.Place(model.Position, model.Orientation);
        model.SetParent(holder);
        model.Place(holder.Position, holder.Orientation);
        return holder;
    }

    sealed class Caches
    {
        public readonly Dictionary<long, Sprite?> Shots = [];
    }
}
