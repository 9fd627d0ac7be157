/*
 * Records the order in which lifecycle hooks run: each override passes its label and hook name to
 * a delegate, so several instances can share one journal and a test can compare the whole
 * sequence.
 */
namespace Laneweave.Platform.Tests.Engine;

/// <summary>A script that writes every hook it receives into a shared journal.</summary>
internal class Recorder : Behaviour
{
    public Action<string> write = _ => { };

    public string label = "";

    protected override void Awake() => write(label + ".Awake");

    protected override void OnEnable() => write(label + ".OnEnable");

    protected override void Start() => write(label + ".Start");

    protected override void Update() => write(label + ".Update");

    protected override void LateUpdate() => write(label + ".LateUpdate");

    protected override void FixedUpdate() => write(label + ".FixedUpdate");

    protected override void OnDisable() => write(label + ".OnDisable");

    protected override void OnDestroy() => write(label + ".OnDestroy");

    public static Recorder On(GameObject go, string label, List<string> journal)
    {
        // Inactive while it is being set up, so that Awake and OnEnable run only once label and
        // write are in place; otherwise they would reach the no-op delegate and be missing from
        // the journal.
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.label = label;
        r.write = journal.Add;
        go.SetActive(true);
        return r;
    }
}
