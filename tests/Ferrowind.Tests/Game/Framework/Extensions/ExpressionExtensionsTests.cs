/*
 * Tests delegates compiled from reflection data for fields, constructors and arrays. Accessors
 * come in two forms: one takes the target on each call, the other is bound to it when built. The
 * sample class and struct give them plain, enumeration and value type fields to work on.
 */
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Extensions;

namespace Ferrowind.Tests.Game.Framework.Extensions;

public class ExpressionExtensionsTests
{
    public class Sample
    {
        public int Count;
        public ItemType Item;
        public string Name;

        public Sample() => Name = "";

        public Sample(int count, string name) => (Count, Name) = (count, name);
    }

    public struct Point
    {
        public float X;
    }

    [Fact]
    public void CompiledFieldAccessorsReadAndWrite()
    {
        var sample = new Sample();
        var count = typeof(Sample).GetField(nameof(Sample.Count))!;
        count.ExpressionSetter()(sample, 5);
        Assert.Equal(5, count.ExpressionGetter()(sample));
        Assert.Equal(5, count.ExpressionGetter(sample)());

        // Binary formats deliver an enumeration as its underlying number.
        typeof(Sample).GetField(nameof(Sample.Item))!.ExpressionSetter(sample)((byte)113);
        Assert.Equal(ItemType.Coin, sample.Item);

        // The struct is boxed once and the box is passed on. Passing a Point directly would box a
        // fresh copy, and the write would be lost with it.
        object boxed = new Point();
        typeof(Point).GetField(nameof(Point.X))!.ExpressionSetter()(boxed, 2.5f);
        Assert.Equal(2.5f, ((Point)boxed).X);
    }

    [Fact]
    public void CompiledConstructorsAndArrays()
    {
        var made = (Sample)typeof(Sample).GetConstructor([typeof(int), typeof(string)])!.ExpressionNew()([3, "x"]);
        Assert.Equal((3, "x"), (made.Count, made.Name));
        Assert.IsType<Sample>(typeof(Sample).ExpressionDefaultNew()());
        // string has no parameterless constructor, and the failure comes while building the
        // delegate, before any call to it.
        Assert.Throws<ArgumentException>(() => typeof(string).ExpressionDefaultNew());

        var array = typeof(int).ExpressionArrayNew()(3);
        typeof(int).ExpressionArraySetter()(array, 1, 7);
        Assert.Equal(new[] { 0, 7, 0 }, (int[])array);
    }
}
