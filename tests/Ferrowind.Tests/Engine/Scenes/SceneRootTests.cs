using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Scenes;

namespace Ferrowind.Tests.Engine.Scenes;

/// <summary>
/// Top-level objects leave a scene in constant time (a gap closed at the next read, or once the gaps outnumber them
/// as others join) and parked objects leave the
/// hidden holder the same way: whatever leaves in which order, the scene lists the rest in the order they came,
/// counts them, finds them and gives each its index, and a parked object comes back as one of them.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class SceneRootTests
{
    [Theory]
    [InlineData(new[] { 3 })]
    [InlineData(new[] { 0, 9 })]
    [InlineData(new[] { 9, 8, 7 })]
    [InlineData(new[] { 1, 4, 5, 2, 8 })]
    public void Roots_that_leave_in_any_order_leave_the_rest_in_order(int[] leaving)
    {
        using var host = new HeadlessHost();
        var scene = SceneManager.GetActiveScene();
        var before = scene.RootCount;
        var objects = Enumerable.Range(0, 10).Select(i => new GameObject($"root{i}")).ToArray();
        var holder = new GameObject("holder");

        // Leaving by destruction, by parking and by going under another object: each takes it out of the roots.
        for (var k = 0; k < leaving.Length; k++)
        {
            var obj = objects[leaving[k]];
            switch (k % 3)
            {
                case 0: EngineObject.DestroyImmediate(obj); break;
                case 1: GameObject.Park(obj); break;
                default: obj.Transform.SetParent(holder.Transform); break;
            }
            Assert.Equal(before + objects.Length + 1 - (k + 1), scene.RootCount);
        }

        var staying = objects.Where((_, i) => !leaving.Contains(i)).ToList();
        var roots = scene.GetRootGameObjects().Skip(before).ToList();
        Assert.Equal([.. staying, holder], roots);
        for (var i = 0; i < staying.Count; i++)
        {
            Assert.Equal(before + i, staying[i].Transform.GetSiblingIndex());
            Assert.Same(staying[i], GameObject.Find(staying[i].Name));
        }
        for (var k = 0; k < leaving.Length; k++)
        {
            var found = GameObject.Find($"root{leaving[k]}");
            if (k % 3 == 2)
                Assert.Same(holder.Transform, found!.Transform.Parent);
            else
                Assert.Null(found);
        }

        // A parked object comes back last, and a root leaves again after the gaps closed.
        var parked = leaving.Where((_, k) => k % 3 == 1).Select(i => objects[i]).ToList();
        foreach (var obj in parked)
            GameObject.Unpark(obj, Vector3.UnitX, Quaternion.Identity);
        Assert.Equal([.. staying, holder, .. parked], scene.GetRootGameObjects().Skip(before));
        EngineObject.DestroyImmediate(staying[0]);
        Assert.Equal([.. staying.Skip(1), holder, .. parked], scene.GetRootGameObjects().Skip(before));
    }

    [Fact]
    public void Roots_that_come_and_go_unread_keep_the_list_from_growing_and_the_rest_in_order()
    {
        using var host = new HeadlessHost();
        var scene = SceneManager.GetActiveScene();
        var before = scene.GetRootGameObjects();
        var staying = Enumerable.Range(0, 20).Select(i => new GameObject($"stay{i}")).ToList();
        var coming = Enumerable.Range(0, 30).Select(i => new GameObject($"come{i}")).ToList();

        // Parked and back again, over and over, with nobody reading the roots meanwhile.
        void Cycles(int count)
        {
            for (var i = 0; i < count; i++)
            {
                foreach (var obj in coming)
                    GameObject.Park(obj);
                foreach (var obj in coming)
                    GameObject.Unpark(obj, Vector3.Zero, Quaternion.Identity);
            }
        }
        Cycles(100);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        Cycles(500);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);

        Assert.Equal(before.Length + staying.Count + coming.Count, scene.RootCount);
        Assert.Equal([.. before, .. staying, .. coming], scene.GetRootGameObjects());
        Assert.Equal(before.Length + staying.Count, coming[0].Transform.GetSiblingIndex());
    }

    [Fact]
    public void Many_parked_objects_come_back_in_any_order_each_where_it_was_asked()
    {
        using var host = new HeadlessHost();
        var parked = Enumerable.Range(0, 50).Select(i => new GameObject($"parked{i}")).ToList();
        foreach (var obj in parked)
            GameObject.Park(obj);
        Assert.All(parked, obj => Assert.Null(GameObject.Find(obj.Name)));

        // Every third, then the rest backwards: the holder moves its last into each gap.
        var order = parked.Where((_, i) => i % 3 == 0).Concat(parked.Where((_, i) => i % 3 != 0).Reverse()).ToList();
        for (var k = 0; k < order.Count; k++)
        {
            GameObject.Unpark(order[k], new Vector3(k, 0f, 0f), Quaternion.Identity);
            Assert.Same(order[k], GameObject.Find(order[k].Name));
            Assert.Equal(new Vector3(k, 0f, 0f), order[k].Transform.Position);
            Assert.Null(order[k].Transform.Parent);
            for (var rest = k + 1; rest < order.Count; rest++)
                Assert.Null(GameObject.Find(order[rest].Name));
        }
    }
}
