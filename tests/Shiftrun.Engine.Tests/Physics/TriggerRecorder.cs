using Shiftrun.Engine.Physics;

namespace Shiftrun.Engine.Tests.Physics;

/// <summary>Writes "Owner enter Other" / "Owner exit Other" into a log shared by a test.</summary>
public sealed class TriggerRecorder : Behaviour
{
    public List<string> Log { get; set; } = new();
    /// <summary>Runs after the entry is logged (to disable or destroy things from inside a message).</summary>
    public Action<Collider>? OnEnter { get; set; }

    protected internal override void OnTriggerEnter(Collider other)
    {
        Log.Add($"{Name} enter {other.Name}");
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerExit(Collider other) => Log.Add($"{Name} exit {other.Name}");
}
