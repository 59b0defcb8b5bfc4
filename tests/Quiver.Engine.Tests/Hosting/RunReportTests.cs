/*
 * Captures reports from a test runtime and compares their JSON with exact text, which fixes
 * property order, number format and escaping as well as content. Capture takes the runtime and two
 * type lists: game types, left out when no object has them, and watched types, shown as null
 * instead. The private Probe component supplies fields of many types, some that belong in a report
 * and some that do not. Adding a reported property therefore means updating the expected strings.
 */
using System.Numerics;
using System.Text.Json;
using Quiver.Engine.Core;
using Quiver.Engine.Hosting;
using Quiver.Engine.Input;

namespace Quiver.Engine.Tests.Hosting;

public class RunReportTests
{
    private readonly TestRuntime test = new();

    [Fact]
    public void The_report_lists_the_run_in_a_fixed_order()
    {
        // The keys are stored with b before a, while the report lists a first, so its order does
        // not depend on when a preference was set.
        test.Runtime.Preferences.SetInt("b.level", 3);
        test.Runtime.Preferences.SetFloat("a.volume", 0.5f);
        test.Runtime.Log.Info("it's running");
        test.Runtime.CreateObject("Thing");
        test.Frames(3);

        string json = RunReport.Capture(test.Runtime, [], []).ToJson();

        // Three frames of 1/60 second add up to 0.050000004 in float, and the report shows that
        // value unrounded. The apostrophe in the log line stays as it is, although the default
        // System.Text.Json encoder would escape it.
        Assert.Equal(
            """{"scene":{"index":-1,"name":""},"frame":3,"time":0.050000004,"realTime":0.050000004,"timeScale":1,"fixedDeltaTime":0.02,"objects":1,"exceptions":0,"log":["it's running"],"prefs":{"a.volume":0.5,"b.level":3}}""",
            json);
    }

    [Fact]
    public void A_subject_shows_its_object_and_its_simple_public_fields_as_named_in_the_code()
    {
        GameObject hero = test.Runtime.CreateObject("Hero");
        hero.Transform.Position = new Vector3(1.5f, -2f, 0f);
        var probe = hero.AddComponent<Probe>();
        probe.label = "a \"quoted\" name";
        probe.flip = true;

        RunReport report = RunReport.Capture(test.Runtime, [typeof(Probe)], []);

        using JsonDocument document = JsonDocument.Parse(report.ToJson());
        JsonElement subject = document.RootElement.GetProperty(nameof(Probe));
        // Fields follow their declaration order. Floats keep their short form, so 0.1 is not
        // widened to 0.10000000149; NaN becomes a string because JSON has no such number; enums
        // appear by name and vectors as arrays. The list, the object reference and the private
        // field are absent.
        Assert.Equal(
            """{"name":"Hero","active":true,"position":[1.5,-2,0],"fields":{"arrowCount":12,"speed":0.1,"tiny":1E-05,"broken":"NaN","flip":true,"label":"a \"quoted\" name","missing":null,"key":"Space","aim":[0.5,-1],"offset":[1,2,3],"turn":[0,0,0,1]}}""",
            subject.GetRawText());
    }

    [Fact]
    public void Game_types_are_left_out_when_absent_and_watched_types_show_as_null()
    {
        RunReport report = RunReport.Capture(test.Runtime, [typeof(Probe)], [typeof(Transform)]);

        using JsonDocument document = JsonDocument.Parse(report.ToJson());
        Assert.False(document.RootElement.TryGetProperty(nameof(Probe), out _));
        // An explicit null tells a reader that the type was asked for but not found.
        Assert.Equal(JsonValueKind.Null, document.RootElement.GetProperty(nameof(Transform)).ValueKind);
    }

    [Fact]
    public void A_watched_type_is_found_on_an_inactive_object_and_reported_so()
    {
        GameObject sleeper = test.Runtime.CreateObject("Sleeper");
        sleeper.AddComponent<Probe>();
        // An ordinary scene lookup skips inactive objects, so the report has to search in a way
        // that includes them.
        sleeper.SetActive(false);

        RunReport report = RunReport.Capture(test.Runtime, [], [typeof(Probe)]);

        ReportedObject? found = Assert.Single(report.Subjects).Value;
        Assert.NotNull(found);
        Assert.False(found.Active);
    }

    private sealed class Probe : Behaviour
    {
        public int arrowCount = 12;
        public float speed = 0.1f;
        public float tiny = 1e-5f;
        public double broken = double.NaN;
        public bool flip;
        public string label = "";
        public string? missing = null;
        public Key key = Key.Space;
        public Vector2 aim = new(0.5f, -1f);
        public Vector3 offset = new(1f, 2f, 3f);
        public Quaternion turn = Quaternion.Identity;
        public List<int> notReported = new();
        public GameObject? alsoNotReported = null;
        /// <summary>
        /// Neither this private field nor the property that exposes it may appear in the report.
        /// </summary>
        private int hidden = 1;

        public int Hidden => hidden;
    }
}
