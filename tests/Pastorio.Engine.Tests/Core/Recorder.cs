/*
 * Turns each engine hook into a "label.hook" line in a list, which tests compare with the expected
 * order. Several recorders can share one list, with labels telling them apart.
 */
namespace Pastorio.Engine.Tests.Core;

/// <summary>A behaviour that writes each hook it hears into a shared journal.</summary>
public class Recorder : Behaviour
{
    /// <summary>
    /// Defaults to a private list, so a recorder without an assigned journal still works but its
    /// notes reach no test.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "r";

    private void Note(string hook) => Journal.Add($"{Label}.{hook}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void OnDisable() => Note("OnDisable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationPause(bool paused) => Note(paused ? "Pause" : "Resume");
    protected override void OnApplicationQuit() => Note("Quit");
}
