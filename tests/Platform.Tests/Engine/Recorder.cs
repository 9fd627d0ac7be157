namespace Laneweave.Platform.Tests.Engine;

/// <summary>A script that writes every hook it receives into a shared journal.</summary>
internal class Recorder : Behaviour
{
    public List<string> journal = [];

    public string label = "";

    protected override void Awake() => journal.Add(label + ".Awake");

    protected override void OnEnable() => journal.Add(label + ".OnEnable");

    protected override void Start() => journal.Add(label + ".Start");

    protected override void Update() => journal.Add(label + ".Update");

    protected override void LateUpdate() => journal.Add(label + ".LateUpdate");

    protected override void FixedUpdate() => journal.Add(label + ".FixedUpdate");

    protected override void OnDisable() => journal.Add(label + ".OnDisable");

    protected override void OnDestroy() => journal.Add(label + ".OnDestroy");

    public static Recorder On(GameObject go, string label, List<string> journal)
    {
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.label = label;
        r.journal = journal;
        go.SetActive(true);
        return r;
    }
}
