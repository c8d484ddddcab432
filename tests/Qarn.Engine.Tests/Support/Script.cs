using Qarn.Engine.Scenes;

namespace Qarn.Engine.Tests;

/// <summary>A component that reports each callback by name.</summary>
sealed class Script(Action<string> hear) : Component
{
    /// <summary>Adds a node that does something in every update.</summary>
    public static Script EveryFrame(Action update) =>
        new Node("Script").Add(
            new Script(callback =>
            {
                if (callback == "update")
                    update();
            })
        );

    protected override void OnWake() => hear("wake");

    protected override void OnEnable() => hear("enable");

    protected internal override void OnStart() => hear("start");

    protected internal override void OnUpdate() => hear("update");

    protected internal override void OnLateUpdate() => hear("late");

    protected override void OnDisable() => hear("disable");

    protected override void OnDestroy() => hear("destroy");
}
