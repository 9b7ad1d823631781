/*
 * Turns engine callbacks into text entries, so a test can assert which ones ran and in what order.
 * An override notes its word first and then runs its hook, if it has one, so whatever the hook
 * sets off is journalled after it. An instance starts with a list of its own; recorders share an
 * order when a test gives them the same list.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Engine.Tests.Core;

/// <summary>A behaviour that writes every callback it gets into a shared journal.</summary>
public class Recorder : Behaviour
{
    public List<string> Journal = new();
    public string Id = "";
    public Action<Recorder>? OnCreateDo, OnEnableDo, OnStartDo, OnUpdateDo;

    /// <summary>
    /// With Id "a" the update entry reads "a.frame"; with the empty default it is plain "frame".
    /// </summary>
    void Note(string what) => Journal.Add(Id.Length > 0 ? $"{Id}.{what}" : what);

    protected internal override void OnCreate() { Note("created"); OnCreateDo?.Invoke(this); }
    protected internal override void OnEnable() { Note("enabled"); OnEnableDo?.Invoke(this); }
    protected internal override void OnStart() { Note("start"); OnStartDo?.Invoke(this); }
    protected internal override void OnUpdate() { Note("frame"); OnUpdateDo?.Invoke(this); }
    protected internal override void OnFixedUpdate() => Note("physics");
    protected internal override void OnLateUpdate() => Note("after");
    protected internal override void OnDisable() => Note("disabled");
    protected internal override void OnDestroy() => Note("destroyed");
    protected internal override void OnTriggerEnter(Collider other) => Note("enter");
    protected internal override void OnTriggerExit(Collider other) => Note("exit");
}
