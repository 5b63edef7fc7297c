using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Physics;

/// <summary>Writes every trigger report its object hears as "object Kind other".</summary>
internal sealed class TriggerLog : Behaviour
{
    public List<string> Lines = [];

    /// <summary>Runs inside a report, after it is written down.</summary>
    public Action<string, Collider2D>? OnReport;

    protected override void OnTriggerEnter2D(Collider2D other) => Write("Enter", other);

    protected override void OnTriggerStay2D(Collider2D other) => Write("Stay", other);

    protected override void OnTriggerExit2D(Collider2D other) => Write("Exit", other);

    private void Write(string kind, Collider2D other)
    {
        Lines.Add($"{Name} {kind} {other.GameObject.Name}");
        OnReport?.Invoke(kind, other);
    }
}

/// <summary>Moves its object by a fixed step every physics step.</summary>
internal sealed class FixedMover : Behaviour
{
    public Vector2 Step;

    protected override void FixedUpdate() => Transform.SetPosition2D(Transform.Position2D + Step);
}
