/*
 * Pins down the wire format and how the decoder treats good, partial and broken input. A frame is
 * a two-byte big-endian length, a MessagePack type code and a body, and the length counts the code
 * and the body. Frame encodes one record, Decode feeds bytes in chunks and collects the records,
 * and RecordingContext captures what the decoder writes back and whether it closes the channel.
 */
using System.Buffers;
using CsCheck;
using Lib.Common.Utility;
using Lib.Zor.Protocol;
using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Protocol.Tcp.Battle;
using Lib.Zor.Protocol.Tcp.Common;
using Lib.Zor.Protocol.Tcp.Match;
using Lib.Zor.Tcp;
using Lib.Zor.Tcp.Channel;
using Lib.Zor.Tcp.Handler;
using MessagePack;
using MatchType = Lib.Zor.EnumType.Match.MatchType;

namespace Zor.Client.Tests.Net.Tcp;

public sealed class FrameCodecTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so both calls run many times in one process
    /// and must tolerate repetition.
    /// </summary>
    public FrameCodecTests()
    {
        WireCodec.InstallDefault();
        MessageSerializer.Init(typeof(IProtocol).Assembly);
    }

    [Fact]
    public void The_alive_request_frames_as_its_length_type_code_and_empty_array()
    {
        // The length 6 is the five-byte type code (D2 and a big-endian int32) plus the single byte
        // 90 for an empty array; its own two bytes are not counted.
        Assert.Equal("00-06-D2-82-16-9A-F1-90", BitConverter.ToString(Frame(new ClientAlive.Request())));
    }

    [Fact]
    public void All_twenty_five_records_are_registered_under_distinct_codes_of_their_texts()
    {
        Assert.Equal(25, MessageSerializer.Types.Count);
        // The hashed text joins the outer and nested class names with no separator, so renaming
        // either class changes the code on the wire.
        Assert.Equal(StringHash.GetHashCode("MatchEnqueueRequest"), new MatchEnqueue.Request().GetTypeCode());
        Assert.Equal(StringHash.GetHashCode("HelloResponse"), new Hello.Response().GetTypeCode());
        Assert.Equal(typeof(SessionClosed), MessageSerializer.Types[StringHash.GetHashCode("SessionClosed")]);
    }

    /// <summary>
    /// Non-negative codes take the unsigned forms and negative ones the signed forms. 200 needs
    /// CC-C8, while -20 fits in the single byte EC, since 256 - 20 = 236.
    /// </summary>
    [Theory]
    [InlineData(200, "CC-C8")]
    [InlineData(-20, "EC")]
    [InlineData(127, "7F")]
    [InlineData(300, "CD-01-2C")]
    [InlineData(70000, "CE-00-01-11-70")]
    [InlineData(-100, "D0-9C")]
    [InlineData(-1000, "D1-FC-18")]
    [InlineData(-40000, "D2-FF-FF-63-C0")]
    public void A_type_code_takes_its_smallest_form_and_reads_back(int code, string hex)
    {
        // Five bytes hold the longest form, a marker and four value bytes; room is made up front
        // because the writer does not grow the array.
        var bytes = new byte[5];
        var size = MessagePackUtility.WriteTypeCodeNoEnsureCapacity(bytes, 0, code);

        Assert.Equal(hex, BitConverter.ToString(bytes, 0, size));
        Assert.Equal(size, MessagePackUtility.GetInt32BufferSize(code));
        Assert.Equal(size, MessagePackUtility.TryReadTypeCode(bytes, 0, size, out var read));
        Assert.Equal(code, read);
    }

    [Fact]
    public void Records_encode_as_arrays_of_their_fields_and_fieldless_ones_skip_any_value()
    {
        var enqueue = new MatchEnqueue.Request { Header = new SequentialProtocolHeader(1, 7), AccountId = 300, MatchType = MatchType.Normal };
        // Read as an array of three: the header as a nested pair of 1 and 7, then 300 as CD-01-2C,
        // then the match type as 1.
        Assert.Equal("93-92-01-07-CD-01-2C-01", BitConverter.ToString(MessagePackSerializer.Serialize(enqueue)));
        // Param is set to the test object itself to show that it stays off the wire; only Id is
        // encoded, and Param reads back as null.
        Assert.Equal("91-05", BitConverter.ToString(MessagePackSerializer.Serialize(new SessionClosed { Id = 5, Param = this })));
        Assert.Null(MessagePackSerializer.Deserialize<SessionClosed>(new byte[] { 0x91, 0x05 }).Param);
        // A fieldless record accepts a body that is not even an array, here the integer 1, but nil
        // still yields null instead of a record.
        Assert.IsType<ClientAlive.Request>(MessageSerializer.Deserialize(ClientAlive.Request.TypeCode, [0x01]));
        Assert.Null(MessageSerializer.Deserialize(ClientAlive.Request.TypeCode, [0xC0]));
        // Arrays of another length still read: with one element Elo stays 0, and with three the
        // second gives 1500 (0x05DC) while the trailing 63 is skipped.
        Assert.Equal(0, MessagePackSerializer.Deserialize<MatchPlayer>(new byte[] { 0x91, 0x03 }).Elo);
        Assert.Equal(1500, MessagePackSerializer.Deserialize<MatchPlayer>(new byte[] { 0x93, 0x03, 0xCD, 0x05, 0xDC, 0x63 }).Elo);
        // Nil cannot become the header struct. The text is looked for in ToString because that
        // includes inner exceptions, where the cause may sit.
        var failure = Assert.ThrowsAny<MessagePackSerializationException>(() =>
            MessagePackSerializer.Deserialize<GetBattleServer.Request>(new byte[] { 0x91, 0xC0 }));
        Assert.Contains("typecode is null, struct not supported", failure.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_match_read_takes_the_id_on_the_wire()
    {
        // Guid is left as construction sets it, so the object read back must carry this value and
        // not one of its own.
        var sent = new Lib.Zor.Protocol.Tcp.Match.Match { Players = [new MatchPlayer { Id = 3, Elo = 9 }] };

        var read = MessagePackSerializer.Deserialize<Lib.Zor.Protocol.Tcp.Match.Match>(MessagePackSerializer.Serialize(sent));

        Assert.Equal(sent.Guid, read.Guid);
        Assert.Equal(9, read.Players![0].Elo);
    }

    [Fact]
    public void Frames_split_at_any_byte_or_run_together_decode_alike()
    {
        // The 300-character endpoint pushes the last length past 255, so both length bytes matter.
        byte[] stream = [.. Frame(new ClientAlive.Request()), .. Frame(new ClientAuth.Response { ErrorCode = (Lib.Zor.EnumType.ErrorCode)13 }),
            .. Frame(new GetBattleServer.Response { Header = new SequentialProtocolHeader(4, 9), Endpoint = new string('x', 300) })];
        var whole = Decode(stream, [stream.Length]);

        Assert.Equal(["ClientAlive+Request", "ClientAuth+Response", "GetBattleServer+Response"], whole.Records.Select(r => Name(r)));
        // Covers a break inside the length, the code and the body of each frame; the one-byte
        // chunks that follow cover repeated waiting.
        for (var split = 1; split < stream.Length; split++)
            Assert.Equal(Describe(whole.Records), Describe(Decode(stream, [split, stream.Length - split]).Records));
        Assert.Equal(Describe(whole.Records), Describe(Decode(stream, [.. Enumerable.Repeat(1, stream.Length)]).Records));
        Assert.False(whole.Context.Closed);
    }

    [Fact]
    public void Frame_lengths_cut_short_wait_for_the_rest()
    {
        var frame = Frame(new ClientAuth.Request { Token = "t", Version = "1" });

        var partial = Decode(frame[..^1], [frame.Length - 1]);

        Assert.Empty(partial.Records);
        Assert.False(partial.Context.Closed);
        // The length prefix is still among the bytes left: the decoder must consume nothing until
        // the whole frame is there, or the next call would start in the wrong place.
        Assert.Equal(frame.Length - 1, partial.Left);
    }

    /// <summary>
    /// The second value is the type code reported back: the one read from the frame, or 0 if none
    /// could be read. D2-82-16-9A-F1 is the alive request's code, -2112447759 as a signed int32.
    /// </summary>
    [Theory]
    [InlineData("00-00-01-02", 0)]
    // A code no record has.
    [InlineData("00-02-05-90", 5)]
    // A 64-bit form is no type code.
    [InlineData("00-0A-CF-00-00-00-00-00-00-00-01-90", 0)]
    // A body that is no record of its type.
    [InlineData("00-07-D2-82-16-9A-F1-C1-C1", -2112447759)]
    // A type code running past its frame.
    [InlineData("00-01-D2-82-16-9A-F1-90", -2112447759)]
    public void Unreadable_bytes_answer_with_an_invalid_codec_and_close(string hex, int targetTypeCode)
    {
        using var engine = new EngineScope();
        engine.ExpectError("[Codec][");

        // Dashed hex of n bytes has 3n - 1 characters, so the division plus one gives n: 11 / 3 +
        // 1 = 4.
        var result = Decode(Convert.FromHexString(hex.Replace("-", "", StringComparison.Ordinal)), [hex.Length / 3 + 1]);

        Assert.Empty(result.Records);
        Assert.True(result.Context.Closed);
        var sent = Assert.IsType<InvalidCodec>(Assert.Single(result.Context.Written));
        Assert.Equal(targetTypeCode, sent.TargetTypeCode);
        Assert.Contains(engine.Entries, e => e.Message.StartsWith($"[Codec][{targetTypeCode}] Channel: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_empty_frame_names_its_length_in_the_log()
    {
        using var engine = new EngineScope();
        engine.ExpectError("[Codec][0]");

        Decode([0, 0, 7], [3]);

        Assert.Contains(engine.Entries, e => e.Message.EndsWith("Message: Invalid Length: 0", StringComparison.Ordinal));
    }

    [Fact]
    public void Random_bytes_never_throw_or_hang()
    {
        using var engine = new EngineScope();
        engine.ExpectError("[Codec][");

        Gen.Byte.Array[0, 64].Sample(bytes =>
        {
            var result = Decode(bytes, [bytes.Length]);
            // Either the channel gave up, or what is left is the start of one frame still to come.
            var start = bytes.Length - result.Left;
            // A frame of declared length n is incomplete below n + 2 bytes, so a prefix of 00-05
            // may leave at most 6. Testing for fewer than two bytes first keeps both index reads
            // in range.
            Assert.True(result.Context.Closed || result.Left < 2 || result.Left < (bytes[start] << 8 | bytes[start + 1]) + 2);
        }, iter: 2000);
    }

    [Fact]
    public void A_frame_past_65535_bytes_is_refused_whole()
    {
        using var engine = new EngineScope();
        engine.ExpectError("Frame too long: 65536");
        var output = new ArrayBufferWriter<byte>();
        // 65531 body bytes: array header 1, string header 3, text 65527; the 5-byte code makes 65536.
        var record = new MatchEnd.Request { MatchId = new string('m', 65527) };

        // One more than a two-byte length can express. The output must stay empty, since a partial
        // frame would put the reader out of step with the stream.
        Assert.Throws<CodecException>(() => new MessageEncoder<IProtocol>().Encode(null, record, output));
        Assert.Equal(0, output.WrittenCount);
    }

    /// <summary>
    /// Class i holds 2 to the power i + 1 bytes: 0 and 1 share the two-byte class 0, 3 needs the
    /// four bytes of class 1, and 1048576 is 2 to the power 20, class 19. One byte more is refused.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(1048576, 19)]
    public void Buffer_classes_are_the_smallest_power_of_two_that_holds_the_length(int length, int index)
    {
        Assert.Equal(index, UnsafeBufferPool.GetBufferListIndex(length));
        var pool = new UnsafeBufferPool();
        var copy = pool.MakeManagedBuffer(new byte[Math.Min(length, 8)]);
        pool.ReturnBuffer(copy);
        // Getting the same array again proves reuse, which also means that a caller must not touch
        // a buffer after returning it.
        Assert.Same(copy.Array, pool.MakeManagedBuffer(new byte[Math.Min(length, 8)]).Array);
        Assert.Contains("BufferSize not allowable: 1048577",
            Assert.Throws<ArgumentOutOfRangeException>(() => UnsafeBufferPool.GetBufferListIndex(1048577)).Message, StringComparison.Ordinal);
    }

    static byte[] Frame(IProtocol record)
    {
        var output = new ArrayBufferWriter<byte>();
        new MessageEncoder<IProtocol>().Encode(null, record, output);
        return output.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Strips the namespace and its dot from the full name; a nested type keeps its plus sign, as
    /// in ClientAlive+Request.
    /// </summary>
    static string Name(object record) => record.GetType().FullName![(record.GetType().Namespace!.Length + 1)..];

    /// <summary>
    /// Compares records by type name and re-encoded bytes, so the result does not depend on how
    /// they implement Equals.
    /// </summary>
    static string Describe(IEnumerable<object> records) => string.Join("|", records.Select(r => Name(r) + Convert.ToHexString(MessageSerializer.Serialize((IProtocol)r))));

    /// <summary>Feeds the bytes in the given chunk sizes, as a socket would, decoding after each chunk.</summary>
    static (List<object> Records, RecordingContext Context, int Left) Decode(byte[] bytes, int[] chunks)
    {
        var context = new RecordingContext();
        var decoder = new MessageDecoder();
        List<object> records = [];
        var pending = new List<byte>();
        var offset = 0;
        foreach (var chunk in chunks)
        {
            pending.AddRange(bytes.AsSpan(offset, chunk));
            offset += chunk;
            var input = new ReadOnlySequence<byte>(pending.ToArray());
            // One chunk can complete several frames, so decoding repeats until it reports no more.
            // Decode advances input past what it used, and the remainder is carried into the next
            // chunk.
            while (!context.Closed && decoder.Decode(context, ref input, records))
            {
            }
            pending = [.. input.ToArray()];
            // Chunks after a close are not fed, so the count of bytes left does not include them.
            if (context.Closed)
                break;
        }
        return (records, context, pending.Count);
    }

    sealed class RecordingContext : IChannelContext
    {
        public List<IProtocol> Written { get; } = [];

        public bool Closed { get; private set; }

        public void WriteAndFlush(IProtocol message) => Written.Add(message);

        public void Close() => Closed = true;

        public override string ToString() => "[test channel]";
    }
}
