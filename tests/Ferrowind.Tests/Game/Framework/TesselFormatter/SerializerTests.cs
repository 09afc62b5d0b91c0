/*
 * Pins the byte format and failure behaviour of the serializers that Factory builds from the
 * builders entered into it. FullFactory assembles the usual set, with either expression or
 * reflection builders for classes and structs, and Write and Read pass one value through a memory
 * stream. Many tests compare exact bytes as well as the value read back, so a format change shows
 * even where a round trip would still succeed. The order in which builders are entered matters,
 * because the first match serves a type.
 */
using System.Net;
using Ferrowind.Game.Framework.Extensions;
using Ferrowind.Game.Framework.TesselFormatter;

namespace Ferrowind.Tests.Game.Framework.TesselFormatter;

public class SerializerTests
{
    /// <summary>
    /// Only Value may reach the bytes. The property's backing field and _hidden are private ints,
    /// so a builder that also took non-public fields would write 12 bytes instead of 4.
    /// </summary>
    public class OneInt
    {
        public int Value;
        public int NotAField { get; set; }
        private int _hidden = 9;
        public int Hidden() => _hidden;
    }

    public struct BoolAndDouble
    {
        public bool Flag;
        public double Amount;
    }

    /// <summary>
    /// The two bytes of B differ, so the output also shows the byte order: 0x0102 is written as 2,
    /// 1.
    /// </summary>
    public enum Small : ushort { A = 1, B = 0x0102 }

    public class Holder
    {
        public Small Kind;
        public string Name = "";
        public BoolAndDouble Pair;
        public List<int[]> Rows = [];
    }

    /// <summary>
    /// The cycle lies in the type, not in the data: Next has type Node, so building a serializer
    /// for Node needs one for Node again, even if no value ever sets Next.
    /// </summary>
    public class Node
    {
        public int Value;
        public Node? Next;
    }

    /// <summary>
    /// Holds the three kinds of public field that must be told apart: a constant, a static and an
    /// instance field.
    /// </summary>
    public class WithShared
    {
        public const int Version = 3;
        public static int Shared = 7;
        public int Value = 1;
    }

    /// <summary>
    /// The class and struct builders are entered last because the first match wins and they could
    /// claim types meant for a more specific builder. A test can pass countBuilder to change the
    /// width of the sequence count, which is otherwise a four-byte int.
    /// </summary>
    private static Factory FullFactory(bool compiled, IBuilder? countBuilder = null)
    {
        var factory = new Factory();
        new FixedPrimitiveTypeBuilder().Enter(factory);
        new EnumBuilder().Enter(factory);
        new StringBuilder<int>().Enter(factory);
        new DateTimeBuilder().Enter(factory);
        new TimeSpanBuilder().Enter(factory);
        new GuidBuilder().Enter(factory);
        new IPEndPointBuilder().Enter(factory);
        (countBuilder ?? new EnumerableBuilder<int>()).Enter(factory);
        if (compiled)
        {
            new ClassExpressionBuilder().Enter(factory);
            new StructExpressionBuilder().Enter(factory);
        }
        else
        {
            new ClassReflectionBuilder().Enter(factory);
            new StructReflectionBuilder().Enter(factory);
        }
        return factory;
    }

    /// <summary>
    /// ToArray returns the whole stream wherever its position stands, so a wrong final position
    /// does not show here. The test of back-patched counts checks the position itself.
    /// </summary>
    private static byte[] Write(IFactory factory, Type type, object? value)
    {
        using var stream = new MemoryStream();
        factory.BuildSerializer(type)(stream, value);
        return stream.ToArray();
    }

    /// <summary>
    /// Does not check that the bytes were used up, so surplus input passes unnoticed.
    /// </summary>
    private static object? Read(IFactory factory, Type type, byte[] bytes) =>
        factory.BuildDeserializer(type)(new MemoryStream(bytes));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClassWritesOnlyItsPublicFields(bool compiled)
    {
        var factory = FullFactory(compiled);
        var bytes = Write(factory, typeof(OneInt), new OneInt { Value = 0x01020304, NotAField = 7 });
        Assert.Equal(new byte[] { 4, 3, 2, 1 }, bytes);

        var back = (OneInt)Read(factory, typeof(OneInt), bytes)!;
        // NotAField comes back as 0, not 7, because it was never written. Hidden returns 9 because
        // the field initializer runs when the object is created for reading.
        Assert.Equal((0x01020304, 0, 9), (back.Value, back.NotAField, back.Hidden()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StructWritesFieldsInDeclarationOrder(bool compiled)
    {
        var factory = FullFactory(compiled);
        var bytes = Write(factory, typeof(BoolAndDouble), new BoolAndDouble { Flag = true, Amount = 1.0 });
        // The double follows the bool directly, with no padding between them. 1.0 has the bits
        // 0x3FF0000000000000, so in little-endian order its two non-zero bytes come last.
        Assert.Equal(new byte[] { 1, 0, 0, 0, 0, 0, 0, 0xF0, 0x3F }, bytes);
        Assert.Equal(new BoolAndDouble { Flag = true, Amount = 1.0 }, Read(factory, typeof(BoolAndDouble), bytes));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NestedValuesRoundTripWithBothStrategies(bool compiled)
    {
        var factory = FullFactory(compiled);
        var value = new Holder
        {
            Kind = Small.B,
            Name = "é",
            Pair = new BoolAndDouble { Flag = true, Amount = -2.5 },
            Rows = [[1, 2], [], [3]],
        };
        var bytes = Write(factory, typeof(Holder), value);

        // enum (2) + text prefix (4) + "é" (2) + struct (9) + rows: count (4) + [2: 4 + 8] + [0: 4] + [1: 4 + 4]
        Assert.Equal(2 + 4 + 2 + 9 + 4 + 12 + 4 + 8, bytes.Length);
        // The text prefix counts UTF-8 bytes, not characters: the single "é" is stored as C3 A9
        // with a length of 2.
        Assert.Equal(new byte[] { 2, 1, 2, 0, 0, 0, 0xC3, 0xA9 }, bytes[..8]);
        // The reflection run is compared with the compiled output, so data written with one
        // strategy stays readable with the other. In the compiled run the bytes are compared with
        // themselves.
        Assert.Equal(compiled ? bytes : Write(FullFactory(true), typeof(Holder), value), bytes);

        // On its own an enumeration reads back as its underlying number; a field setter turns it back.
        Assert.Equal((ushort)0x0102, Read(factory, typeof(Small), bytes[..2]));

        var back = (Holder)Read(factory, typeof(Holder), bytes)!;
        Assert.Equal((Small.B, "é", value.Pair), (back.Kind, back.Name, back.Pair));
        Assert.Equal(value.Rows, back.Rows);
    }

    [Fact]
    public void SequenceCountsAreBackPatchedAtTheirOwnPositions()
    {
        var factory = FullFactory(true);
        using var stream = new MemoryStream();
        // A count goes out as a placeholder and is filled in after the elements. The inner arrays
        // do this while the outer count is still open, so each level has to remember its own
        // position.
        factory.BuildSerializer(typeof(int[][]))(stream, new[] { new[] { 7 }, new[] { 8, 9 } });

        // After patching, the stream must stand at its end again, or the next value written would
        // overwrite the elements.
        Assert.Equal(stream.Length, stream.Position);
        Assert.Equal(new byte[]
        {
            2, 0, 0, 0,
            1, 0, 0, 0, 7, 0, 0, 0,
            2, 0, 0, 0, 8, 0, 0, 0, 9, 0, 0, 0,
        }, stream.ToArray());
    }

    [Fact]
    public void MissingAndEmptySequencesWriteTheSameBytesAndReadBackEmpty()
    {
        var factory = FullFactory(true);
        // A null list is written as a zero count, so the difference between null and empty is
        // lost: both read back as an empty list.
        var missing = Write(factory, typeof(List<int>), null);
        Assert.Equal(new byte[4], missing);
        Assert.Equal(missing, Write(factory, typeof(List<int>), new List<int>()));
        Assert.Empty((List<int>)Read(factory, typeof(List<int>), missing)!);
        Assert.Empty((int[])Read(factory, typeof(int[]), missing)!);
    }

    [Fact]
    public void ByteCountOverflowLeavesThePlaceholderAndThePositionOnIt()
    {
        // With a byte as the count type, 255 elements are the most a sequence can hold.
        var factory = FullFactory(true, new EnumerableBuilder<byte>());
        var write = factory.BuildSerializer(typeof(byte[]));

        using var full = new MemoryStream();
        write(full, new byte[255]);
        Assert.Equal(256, full.Length);
        Assert.Equal(255, full.ToArray()[0]);

        using var over = new MemoryStream();
        // The elements are written before the count is narrowed to a byte, so the failure comes
        // late: one placeholder byte and 256 elements are already in the stream. The position is
        // left at 0, on the placeholder, and a caller that carried on writing would overwrite from
        // there.
        Assert.Throws<OverflowException>(() => write(over, new byte[256]));
        Assert.Equal(257, over.Length);
        Assert.Equal(0, over.Position);
        Assert.Equal(0, over.ToArray()[0]);
    }

    [Fact]
    public void ByteLengthPrefixTakes255BytesAndRefuses256WithoutWriting()
    {
        var factory = new Factory();
        new StringBuilder<byte>().Enter(factory);
        var write = factory.BuildSerializer(typeof(string));

        using var stream = new MemoryStream();
        write(stream, new string('a', 255));
        Assert.Equal(256, stream.Length);
        Assert.Equal(255, stream.ToArray()[0]);

        // Unlike a sequence, text has its length checked before anything is written, so the stream
        // keeps the 256 bytes of the earlier, successful write.
        Assert.Throws<OverflowException>(() => write(stream, new string('a', 256)));
        Assert.Equal(256, stream.Length);

        Assert.Equal(new byte[] { 0 }, Write(factory, typeof(string), ""));
        Assert.Equal(new byte[] { 2, 0xC3, 0xA9 }, Write(factory, typeof(string), "é"));
        // A null string is refused, whereas a null sequence is written as empty.
        Assert.Throws<ArgumentNullException>(() => Write(factory, typeof(string), null));
    }

    [Fact]
    public void NegativeTextLengthFailsBeforeReadingText()
    {
        var factory = FullFactory(true);
        // The four FF bytes are the int -1. The exception type shows that the length itself was
        // rejected, not that the stream ran out.
        Assert.Throws<ArgumentOutOfRangeException>(() => Read(factory, typeof(string), [0xFF, 0xFF, 0xFF, 0xFF, 65]));
    }

    /// <summary>
    /// The prefixes claim 2147483647 and 268435456 items, with no byte or one byte behind them. As
    /// a long[], the second would take 2 GiB if the array were created from the claimed count. The
    /// limit of 1 &lt;&lt; 20 bytes, 1 MiB, leaves room for buffers and the exception.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0x7F }, true)]
    [InlineData(new byte[] { 0x00, 0x00, 0x00, 0x10, 65 }, true)]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0x7F }, false)]
    [InlineData(new byte[] { 0x00, 0x00, 0x00, 0x10, 65 }, false)]
    public void CountsLongerThanTheStreamFailAtItsEndWithoutTakingTheClaimedMemory(byte[] bytes, bool seekable)
    {
        foreach (var type in new[] { typeof(string), typeof(long[]) })
        {
            // The deserializer is built before the first reading of the counter, so the cost of
            // compiling it is not charged to the read.
            var read = FullFactory(true).BuildDeserializer(type);
            // A seekable stream lets a reader compare the count with Length. The forward-only one
            // does not, so there the end is found only by reading up to it.
            Stream stream = seekable ? new MemoryStream(bytes) : new ForwardOnlyStream(bytes);

            var before = GC.GetAllocatedBytesForCurrentThread();
            Assert.Throws<EndOfStreamException>(() => read(stream));
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        }
    }

    /// <summary>
    /// Length, Position and Seek throw, so a reader that used them without checking CanSeek would
    /// fail with NotSupportedException instead of the expected EndOfStreamException.
    /// </summary>
    private sealed class ForwardOnlyStream(byte[] bytes) : Stream
    {
        private readonly MemoryStream _inner = new(bytes);
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => _inner.Read(buffer, offset, count);
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    [Fact]
    public void PrimitiveFormatsFollowTheirByteOrderAndStrictness()
    {
        var little = new Factory();
        new FixedPrimitiveTypeBuilder().Enter(little);
        var big = new Factory();
        new FixedPrimitiveTypeBuilder(ByteOrderConverter.BigEndian).Enter(big);
        var converting = new Factory();
        new FixedPrimitiveTypeWithConvertBuilder().Enter(converting);

        Assert.Equal(new byte[] { 1, 0 }, Write(little, typeof(short), (short)1));
        Assert.Equal(new byte[] { 0, 1 }, Write(big, typeof(short), (short)1));
        // Any non-zero byte reads as true, not just 1.
        Assert.Equal(true, Read(little, typeof(bool), [2]));
        Assert.Throws<EndOfStreamException>(() => Read(little, typeof(byte), []));
        Assert.Throws<EndOfStreamException>(() => Read(little, typeof(int), [1, 2, 3]));

        // The strict builder unboxes to the exact type: a boxed int is refused as a short even
        // though 1 would fit, and unboxing null throws NullReferenceException.
        Assert.Throws<InvalidCastException>(() => Write(little, typeof(short), 1));
        Assert.Throws<NullReferenceException>(() => Write(little, typeof(int), null));
        // The converting builder accepts other numeric types and turns null into zero, but it
        // still checks the range: 5L fits a short, while 256 does not fit a byte.
        Assert.Equal(new byte[4], Write(converting, typeof(int), null));
        Assert.Equal(new byte[] { 5, 0 }, Write(converting, typeof(short), 5L));
        Assert.Throws<OverflowException>(() => Write(converting, typeof(byte), 256));
    }

    [Fact]
    public void SpecialValuesKeepTheirFixedFormats()
    {
        var factory = FullFactory(true);
        var clock = new DateTime(2020, 1, 2, 3, 4, 5);
        var utc = Write(factory, typeof(DateTime), DateTime.SpecifyKind(clock, DateTimeKind.Utc));
        var unspecified = Write(factory, typeof(DateTime), clock);
        // The kind is kept in the top two bits of the eight-byte value. UTC sets 0x40 in the last
        // little-endian byte and leaves the other seven bytes as they are.
        Assert.Equal(unspecified[7] | 0x40, utc[7]);
        Assert.Equal(unspecified[..7], utc[..7]);
        Assert.Equal(DateTimeKind.Utc, ((DateTime)Read(factory, typeof(DateTime), utc)!).Kind);

        // A time span is its tick count as an eight-byte integer.
        Assert.Equal(new byte[] { 10, 0, 0, 0, 0, 0, 0, 0 }, Write(factory, typeof(TimeSpan), TimeSpan.FromTicks(10)));

        var guid = Guid.Parse("00112233-4455-6677-8899-aabbccddeeff");
        var guidBytes = Write(factory, typeof(Guid), guid);
        // The first three groups of the Guid are stored little-endian, so 00112233 becomes 33 22
        // 11 00. The last eight bytes keep the order of the text.
        Assert.Equal(new byte[] { 0x33, 0x22, 0x11, 0x00, 0x55, 0x44, 0x77, 0x66, 0x88, 0x99, 0xAA, 0xBB, 0xCC, 0xDD, 0xEE, 0xFF }, guidBytes);
        Assert.Equal(guid, Read(factory, typeof(Guid), guidBytes));

        var endPoint = new IPEndPoint(IPAddress.Parse("10.0.0.1"), 65535);
        var endPointBytes = Write(factory, typeof(IPEndPoint), endPoint);
        Assert.Equal(new byte[] { 255, 255, 8 }, endPointBytes[..3]);
        Assert.Equal(endPoint, Read(factory, typeof(IPEndPoint), endPointBytes));
    }

    [Fact]
    public void FirstEnteredPairWinsAndAnUnservedTypeFailsTheBuild()
    {
        Assert.Throws<IndexOutOfRangeException>(() => new Factory().BuildSerializer(typeof(int)));

        var factory = new Factory();
        new FixedPrimitiveTypeBuilder(ByteOrderConverter.BigEndian).Enter(factory);
        new FixedPrimitiveTypeBuilder().Enter(factory);
        // Both builders can serve ushort. The big-endian bytes show that the one entered first was
        // used and the later one did not replace it.
        Assert.Equal(new byte[] { 0, 1 }, Write(factory, typeof(ushort), (ushort)1));

        var noPrimitives = new Factory();
        new ClassExpressionBuilder().Enter(noPrimitives);
        // The class builder asks the factory for a serializer of each field type while building,
        // so a missing int builder shows here and not at the first write.
        Assert.Throws<IndexOutOfRangeException>(() => noPrimitives.BuildSerializer(typeof(OneInt)));

        Assert.Throws<ArgumentNullException>(() => factory.Add(null!, (SerializeBuilder)(_ => (_, _) => { })));
    }

    [Fact]
    public void SequencesNeedTheRightShapeOfContainer()
    {
        var factory = FullFactory(true);
        Assert.Equal(new byte[] { 1, 0, 0, 0, 5, 0, 0, 0 }, Write(factory, typeof(HashSet<int>), new HashSet<int> { 5 }));
        // Not a counted collection, so only the class builder is left to read it, and it has no fields.
        Assert.Empty((HashSet<int>)Read(factory, typeof(HashSet<int>), [])!);
        Assert.False(EnumerableBuilder<int>.IsGenericEnumerable(typeof(Dictionary<int, int>)));
    }

    [Fact]
    public void StaticFieldsAreSharedStateAndConstantsCarryNone()
    {
        // Compiled accessors bind instance fields only, so a public static field stops the build.
        Assert.Throws<ArgumentException>(() => FullFactory(true).BuildSerializer(typeof(WithShared)));

        // Reflection writes the static's current value and reads back into it; the constant takes no bytes.
        var factory = FullFactory(false);
        var bytes = Write(factory, typeof(WithShared), new WithShared { Value = 2 });
        Assert.Equal(new byte[] { 7, 0, 0, 0, 2, 0, 0, 0 }, bytes);
        try
        {
            // Changes the stored 7 to 9, so the assertion can tell a value read from the bytes
            // from one that was simply left in the static.
            bytes[0] = 9;
            var back = (WithShared)Read(factory, typeof(WithShared), bytes)!;
            Assert.Equal((9, 2), (WithShared.Shared, back.Value));
        }
        finally
        {
            // The static outlives this test, and the first bytes expected above depend on it being
            // 7, so it is restored even when an assertion fails.
            WithShared.Shared = 7;
        }
    }

    [Fact]
    public void SelfReferringTypeIsRefusedRatherThanRecursingForever()
    {
        var factory = FullFactory(true);
        // The refusal comes while building, before any value is seen. Unchecked recursion would
        // end in a stack overflow, which a test cannot catch.
        Assert.Throws<NotSupportedException>(() => factory.BuildSerializer(typeof(Node)));
        Assert.Throws<NotSupportedException>(() => factory.BuildDeserializer(typeof(Node)));
    }
}
