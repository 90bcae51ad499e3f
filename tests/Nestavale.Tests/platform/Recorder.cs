/*
 * Turns the calls a behaviour receives into text entries of the form Id.call, so a test can
 * compare their order across several recorders given the same list.
 */
using System.Collections;
using Nestavale.Platform.Core;

namespace Nestavale.Tests.Platform;

/// <summary>Writes every life-cycle call it receives into a shared journal.</summary>
public sealed class Recorder : Behaviour
{
    public List<string> Journal = new();
    public string Id = "";

    void Note(string what) => Journal.Add(Id + "." + what);
    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    public void Ping() => Note("Ping");

    /// <summary>
    /// Never ends by itself. The factory is asked for a new wait each round, and the tag is noted
    /// only after that wait is over, so starting the routine writes nothing.
    /// </summary>
    public IEnumerator Every(Func<IWait> wait, string tag)
    {
        while (true)
        {
            yield return wait();
            Note(tag);
        }
    }
}
