using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Tests.Game.Combat;

namespace Ferrowind.Tests.Engine.Physics;

/// <summary>
/// A recycled copy's collider and rigid body are used again in place when nothing of their earlier life can reach the
/// new one, and are new components otherwise; either way the copy's contacts are a fresh copy's.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class RecycledBodyTests
{
    private const float Step = 0.02f;

    private sealed class Recorder : Behaviour, ITriggerHandler
    {
        public readonly List<string> Log = new();

        public void OnTriggerEnter(Collider other) => Log.Add("enter:" + Describe(other));
        public void OnTriggerStay(Collider other) => Log.Add("stay:" + Describe(other));
        public void OnTriggerExit(Collider other) => Log.Add("exit:" + Describe(other));

        // A collider gone with its object reads as null; one in a new life reads as its id.
        private static string Describe(Collider other) => other ? other.Name + "#" + other.Proxy.Id : other.Name + " (gone)";
    }

    private static (GameObject Template, Transform Original) ShotTemplate()
    {
        var template = new GameObject("shot") { RecycleCopies = true };
        GameObject.Park(template);
        var volume = new GameObject("volume") { Layer = 11 };
        volume.Transform.SetParent(template.Transform, false);
        var sphere = volume.AddComponent<SphereCollider>();
        sphere.Radius = 0.5f;
        sphere.IsTrigger = true;
        volume.AddComponent<Rigidbody>().IsKinematic = true;
        volume.AddComponent<Recorder>();
        return (template, template.Transform);
    }

    private static Recorder Trap()
    {
        var trap = new GameObject("trap") { Layer = 13 };
        var box = trap.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 2f, 4f);
        box.IsTrigger = true;
        return trap.AddComponent<Recorder>();
    }

    private static GameObject Volume(Transform shot) => shot.Find("volume")!.GameObject;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARecycledShotMeetsATrapAsAFreshCopyDoesAndItsEarlierLifesExitGoesToTheGoneCollider(bool physicsSteppedSinceItWent)
    {
        using var host = new HeadlessHost(frameTime: Step);
        var trap = Trap();
        var (_, original) = ShotTemplate();
        // Side by side in the trap, apart from each other.
        Vector3 left = new(-1f, 0f, 0f), right = new(1f, 0f, 0f);
        var first = GameObject.InstantiateRecycled(original, left, Quaternion.Identity);
        host.Step(2);
        var oldCollider = Volume(first).GetComponent<SphereCollider>()!;
        var oldBody = Volume(first).GetComponent<Rigidbody>()!;
        var oldId = oldCollider.Proxy.Id;
        var oldName = oldCollider.Name;

        GameObject.Recycle(first.GameObject);
        host.Step();
        // The exit of the contact it was in comes with the next physics step; a frame may have none.
        host.Step(physicsSteppedSinceItWent ? Step : Step / 100f);

        var reused = GameObject.InstantiateRecycled(original, left, Quaternion.Identity);
        var fresh = GameObject.Instantiate(original, right, Quaternion.Identity);
        Assert.Same(first, reused);
        var collider = Volume(reused).GetComponent<SphereCollider>()!;
        var body = Volume(reused).GetComponent<Rigidbody>()!;
        // The collider is used again only once no report of its earlier life can name it, else it is a new one and the
        // old one stays gone; no report names a body.
        Assert.Equal(physicsSteppedSinceItWent, ReferenceEquals(oldCollider, collider));
        Assert.Equal(!physicsSteppedSinceItWent, oldCollider == null);
        Assert.Same(oldBody, body);
        Assert.True(collider.Proxy.Id > oldId);
        Assert.Same(body, collider.AttachedRigidbody);
        host.Step(3);

        var freshCollider = Volume(fresh).GetComponent<SphereCollider>()!;
        var trapName = "trap#" + trap.GetComponent<BoxCollider>()!.Proxy.Id;
        string[] newLife = ["enter:" + trapName, "stay:" + trapName, "stay:" + trapName];
        Assert.Equal(newLife, Volume(reused).GetComponent<Recorder>()!.Log);
        Assert.Equal(newLife, Volume(fresh).GetComponent<Recorder>()!.Log);
        // The trap hears the first life leave once, as a gone collider, and the reused one come as a new one.
        Assert.Single(trap.Log, e => e == $"exit:{oldName} (gone)");
        Assert.DoesNotContain(trap.Log, e => e.StartsWith("exit:") && e != $"exit:{oldName} (gone)");
        Assert.Contains($"enter:{collider.Name}#{collider.Proxy.Id}", trap.Log);
        Assert.Contains($"enter:{freshCollider.Name}#{freshCollider.Proxy.Id}", trap.Log);
        fresh.Position = left;
        host.Step();
        EffectParity.AssertSame(fresh.GameObject, reused.GameObject);
    }

    [Fact]
    public void ACopysBodyIsSwitchedAsItsOriginalsFreshOrRecycled()
    {
        using var host = new HeadlessHost(frameTime: Step);
        var (_, original) = ShotTemplate();
        var settings = Volume(original).GetComponent<Rigidbody>()!;
        settings.UseGravity = true;
        settings.Constraints = RigidbodyConstraints.FreezeRotation;
        settings.Drag = 0.5f;
        var first = GameObject.InstantiateRecycled(original, Vector3.Zero, Quaternion.Identity);
        host.Step();
        Volume(first).GetComponent<Rigidbody>()!.IsKinematic = false;
        GameObject.Recycle(first.GameObject);
        host.Step(2);

        var reused = GameObject.InstantiateRecycled(original, Vector3.Zero, Quaternion.Identity);
        var fresh = GameObject.Instantiate(original, new Vector3(3f, 0f, 0f), Quaternion.Identity);
        Assert.Same(first, reused);
        foreach (var copy in new[] { reused, fresh })
        {
            var body = Volume(copy).GetComponent<Rigidbody>()!;
            Assert.Equal((true, true, RigidbodyConstraints.FreezeRotation, 0.5f), (body.IsKinematic, body.UseGravity, body.Constraints, body.Drag));
        }
    }

    [Fact]
    public void AReusedBodyStartsFromANewBodysMotion()
    {
        using var host = new HeadlessHost(frameTime: Step);
        var (_, original) = ShotTemplate();
        var first = GameObject.InstantiateRecycled(original, Vector3.Zero, Quaternion.Identity);
        host.Step();
        var body = Volume(first).GetComponent<Rigidbody>()!;
        body.Velocity = new Vector3(3f, 0f, 0f);
        body.AngularVelocity = Vector3.UnitY;
        body.Drag = 2f;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        body.MovePosition(new Vector3(5f, 0f, 5f));
        GameObject.Recycle(first.GameObject);
        host.Step(2);

        var reused = GameObject.InstantiateRecycled(original, new Vector3(1f, 0f, 1f), Quaternion.Identity);
        var fresh = GameObject.Instantiate(original, new Vector3(1f, 0f, 1f), Quaternion.Identity);
        Assert.Same(body, Volume(reused).GetComponent<Rigidbody>());
        for (var frame = 0; frame < 3; frame++)
        {
            host.Step();
            EffectParity.AssertSame(fresh.GameObject, reused.GameObject);
        }
        Assert.Equal(new Vector3(1f, 0f, 1f), Volume(reused).Transform.Position);
    }
}
