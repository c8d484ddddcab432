using System.Text.RegularExpressions;
using Qarn.Sim;

namespace Qarn.Client;

// The names that float over heroes and skills, in every mode.
public sealed partial class BattleView
{
    readonly Dictionary<(int FighterId, int Level), Caption> heroCaptions = [];
    readonly Dictionary<(string Label, Color Colour), Caption> effectCaptions = [];

    /// <summary>
    /// Rich text and the same in black, kept so that frames make no strings. The panel's labels are never
    /// translated, so the names are translated here.
    /// </summary>
    readonly record struct Caption(string Text)
    {
        public string Shadow { get; } = $"<color=#000000aa>{ColourTags().Replace(Text, "")}</color>";
    }

    // The labels are drawn over all other interface, so they give way to what covers the field.
    bool ShowsLabels => !leaving && !lineup && !resultShown && !(lookCell >= 0 && AreaArmies.IsOpen);

    [GeneratedRegex("<color=[^>]*>|</color>")]
    private static partial Regex ColourTags();

    void HeroLabels()
    {
        if (Camera.Main is not { } camera)
            return;
        foreach ((int id, HeroActor actor) in heroActors)
        {
            if (battle.Get(id) is { Dead: false } hero && actor.Go.Active)
                Shadowed(camera.ToScreen(actor.Go.Position + Up(0.95f)), new Vector2(160, 22), CaptionOf(hero));
        }
        foreach (Effect effect in effects)
        {
            Vector3 anchor = heroActors.TryGetValue(effect.FollowId, out HeroActor? caster)
                ? caster.Go.Position
                : effect.At;
            Shadowed(camera.ToScreen(anchor + Up(effect.Age * 0.5f + 1.2f)), new Vector2(180, 24), CaptionOf(effect));
        }
    }

    Caption CaptionOf(Fighter hero)
    {
        int level = hero.Hero?.Level ?? 1;
        if (heroCaptions.TryGetValue((hero.Id, level), out Caption caption))
            return caption;
        Color colour = Color.Lerp(KitTint[Kit(hero.Camp)], Color.White, 0.35f);
        return heroCaptions[(hero.Id, level)] = new Caption($"{Ui.Rich(Lang.T(hero.Def.Name), colour)} Lv{level}");
    }

    Caption CaptionOf(in Effect effect)
    {
        if (effectCaptions.TryGetValue((effect.Label, effect.Colour), out Caption caption))
            return caption;
        return effectCaptions[(effect.Label, effect.Colour)] = new Caption(
            $"<b>{Ui.Rich(Lang.T(effect.Label), effect.Colour)}</b>"
        );
    }

    /// <param name="point">A pixel and its depth; nothing is drawn behind the camera, or over the interface.</param>
    void Shadowed(Vector3 point, Vector2 size, Caption caption)
    {
        var box = new Rect(new Vector2(point.X - size.X / 2, Screen.Height - point.Y - 12), size);
        if (point.Z <= 0 || !box.Overlaps(new Rect(Vector2.Zero, Screen.Size)) || CameraRig.OnPanel(point.AsVector2()))
            return;
        int fontSize = Scalar.Round(13 * UiScale);
        Panel.LabelAt(new Rect(box.Min + Vector2.One, size), caption.Shadow, fontSize);
        Panel.LabelAt(box, caption.Text, fontSize);
    }
}
