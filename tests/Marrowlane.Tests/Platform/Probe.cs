using Marrowlane.Platform;

namespace Marrowlane.Tests.Platform;

/// <summary>Writes each lifecycle step it hears into a journal as "name:Step"; hooks run inside the steps.</summary>
internal sealed class Probe : Behaviour
{
    /// <summary>The journal new probes write to, so that even the Awake inside AddComponent is seen.</summary>
    [ThreadStatic]
    public static List<string>? SharedJournal;

    public List<string> Journal = SharedJournal ?? [];

    public Action? AtStart;

    public Action? AtUpdate;

    public Action? AtLateUpdate;

    public void Write(string what) => Journal.Add($"{Name}:{what}");

    protected override void Awake() => Write("Awake");

    protected override void OnEnable() => Write("OnEnable");

    protected override void Start()
    {
        Write("Start");
        AtStart?.Invoke();
    }

    protected override void FixedUpdate() => Write("FixedUpdate");

    protected override void Update()
    {
        Write("Update");
        AtUpdate?.Invoke();
    }

    protected override void LateUpdate()
    {
        Write("LateUpdate");
        AtLateUpdate?.Invoke();
    }

    protected override void OnDisable() => Write("OnDisable");

    protected override void OnDestroy() => Write("OnDestroy");
}
