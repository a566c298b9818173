/*
 * Serialises a single value into the binary layout that NrbfValueReader reads. Write emits the
 * stream header, lets WriteRoot choose one record form by the value's type, and closes with the
 * end marker. The root has id 1 whatever its form, and a per-call IdSource numbers the libraries,
 * arrays and texts around it. RecordLayout decides which fields a class stores and under what
 * names, and MapLayout does the same for dictionaries; the reader depends on both, so a change to
 * either affects values already saved. Bytes are laid down strictly in sequence, so the order of
 * the write calls is the format itself.
 */
using System.Reflection;
using System.Runtime.Serialization;
using System.Text;

namespace Lib.Common.Engine;

/// <summary>
/// Writes one value as an MS-NRBF object graph: booleans, integers and date-times as boxed system values,
/// enumerations and serialisable records as class records of their library, and maps of primitives or texts as a
/// class record holding a key array and a value array.
/// </summary>
static class NrbfWriter
{
    const int RootId = 1;

    /// <summary>The growable buffer's whole backing array, zero fill included.</summary>
    public static byte[] Write(object? value, Type declared)
    {
        var stream = new MemoryStream();
        // BinaryWriter puts a length prefix before each UTF-8 string, which is the form this
        // format uses for names and texts.
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            var ids = new IdSource();
            writer.Write((byte)RecordType.SerializedStreamHeader);
            // The header is 17 bytes: the record tag, the root's id, a header id of -1, and
            // version 1.0 as two integers.
            writer.Write(RootId);
            writer.Write(-1);
            writer.Write(1);
            writer.Write(0);
            WriteRoot(writer, value, declared, ids);
            writer.Write((byte)RecordType.MessageEnd);
        }
        // The int 42 takes 54 bytes: 17 of header, 36 of boxed value and 1 end marker. The array
        // returned is still 256 long, the smallest capacity the stream grows to.
        return stream.GetBuffer();
    }

    /// <summary>
    /// The order of tests matters. Dictionaries must be recognised before WriteRecord, which would
    /// otherwise walk their private fields. Null and text come first because neither is written as
    /// a class record.
    /// </summary>
    static void WriteRoot(BinaryWriter writer, object? value, Type declared, IdSource ids)
    {
        if (value is null)
        {
            writer.Write((byte)RecordType.ObjectNull);
            return;
        }
        if (value is string text)
        {
            // A text is its own record at the root, as the reading side expects of a stored string.
            writer.Write((byte)RecordType.BinaryObjectString);
            writer.Write(RootId);
            writer.Write(text);
            return;
        }
        // A reference is stored under its runtime type, so a derived object saved through a
        // base-typed T keeps its own name and fields, and the reader finds it among T's derived
        // types.
        var type = declared.IsValueType ? declared : value.GetType();
        if (type.IsEnum)
        {
            WriteEnum(writer, value, type, ids);
            return;
        }
        if (PrimitiveOf(type) is { } primitive)
        {
            WriteBoxedPrimitive(writer, value, type, primitive);
            return;
        }
        if (MapLayout.TryDescribe(type, out var map))
        {
            WriteMap(writer, value, map, ids);
            return;
        }
        WriteRecord(writer, value, type, ids);
    }

    static void WriteBoxedPrimitive(BinaryWriter writer, object value, Type type, PrimitiveType primitive)
    {
        writer.Write((byte)RecordType.SystemClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(type.FullName!);
        // DateTime is the one boxed type with two members. For tick 1 in UTC, ticks is 1 and
        // dateData is 4611686018427387905, the same tick with the UTC flag added. The cast is
        // unchecked because a local time's binary form is negative.
        if (type == typeof(DateTime))
        {
            var dateTime = (DateTime)value;
            writer.Write(2);
            writer.Write("ticks");
            writer.Write("dateData");
            writer.Write((byte)BinaryType.Primitive);
            writer.Write((byte)BinaryType.Primitive);
            writer.Write((byte)PrimitiveType.Int64);
            writer.Write((byte)PrimitiveType.UInt64);
            writer.Write(dateTime.Ticks);
            writer.Write(unchecked((ulong)dateTime.ToBinary()));
            return;
        }
        writer.Write(1);
        writer.Write("m_value");
        writer.Write((byte)BinaryType.Primitive);
        writer.Write((byte)primitive);
        WritePrimitive(writer, value, primitive);
    }

    /// <summary>
    /// The enumeration becomes a class record with a single int member, value__. Other underlying
    /// types are refused here, just as ReadInt32Like refuses them when reading.
    /// </summary>
    static void WriteEnum(BinaryWriter writer, object value, Type type, IdSource ids)
    {
        if (Enum.GetUnderlyingType(type) != typeof(int))
            throw new SerializationException($"Only 32-bit enumerations are stored; {type.FullName} is not one.");
        // The library record has to precede the class record that refers to it by id. It takes id
        // 2, as the root already owns 1.
        var library = WriteLibrary(writer, type, ids);
        writer.Write((byte)RecordType.ClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(type.FullName!);
        writer.Write(1);
        writer.Write("value__");
        writer.Write((byte)BinaryType.Primitive);
        writer.Write((byte)PrimitiveType.Int32);
        writer.Write(library);
        writer.Write(Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
    }

    static void WriteRecord(BinaryWriter writer, object value, Type type, IdSource ids)
    {
#pragma warning disable SYSLIB0050 // The stored format writes only records marked serialisable; no formatter is used.
        // Arrays carry the serialisable mark themselves, so they need a test of their own.
        if ((type.Attributes & TypeAttributes.Serializable) == 0 || type.IsArray || type.IsAbstract)
            throw new SerializationException($"Type '{type.FullName}' is not marked as serializable.");
#pragma warning restore SYSLIB0050
        var fields = RecordLayout.Fields(type);
        // ToArray runs the check on all fields now, before the class record is begun. An
        // enumeration, a nested object or a collection as a field makes the whole record
        // unstorable.
        var kinds = fields.Select(field => PrimitiveOf(field.Field.FieldType) ?? (field.Field.FieldType == typeof(string)
            ? PrimitiveType.String
            : throw new SerializationException($"The field {type.FullName}.{field.Name} of type {field.Field.FieldType} can't be stored."))).ToArray();
        var library = WriteLibrary(writer, type, ids);
        writer.Write((byte)RecordType.ClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(type.FullName!);
        writer.Write(fields.Count);
        foreach (var field in fields)
            writer.Write(field.Name);
        // All the type tags come first, then one extra byte for each primitive field; a text field
        // has no extra byte. For an int and a string field that gives 0, 1, then 8.
        foreach (var kind in kinds)
            writer.Write((byte)(kind == PrimitiveType.String ? BinaryType.String : BinaryType.Primitive));
        foreach (var kind in kinds)
        {
            if (kind != PrimitiveType.String)
                writer.Write((byte)kind);
        }
        writer.Write(library);
        // Values follow in the same order as the names and tags above, since nothing in the stream
        // links a value to its name but position.
        for (var i = 0; i < fields.Count; i++)
        {
            var fieldValue = fields[i].Field.GetValue(value);
            if (kinds[i] == PrimitiveType.String)
                WriteString(writer, (string?)fieldValue, ids);
            else
                WritePrimitive(writer, fieldValue!, kinds[i]);
        }
    }

    /// <summary>
    /// The map is a system class, so it needs no library record. Its two arrays follow inline as
    /// the member values, keys before values, matching the order of the names and tags.
    /// </summary>
    static void WriteMap(BinaryWriter writer, object value, MapLayout map, IdSource ids)
    {
        var (keys, values) = map.Split(value);
        writer.Write((byte)RecordType.SystemClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(map.TypeName);
        writer.Write(2);
        writer.Write(MapLayout.KeysMember);
        writer.Write(MapLayout.ValuesMember);
        writer.Write((byte)(map.KeyKind == PrimitiveType.String ? BinaryType.StringArray : BinaryType.PrimitiveArray));
        writer.Write((byte)(map.ValueKind == PrimitiveType.String ? BinaryType.StringArray : BinaryType.PrimitiveArray));
        if (map.KeyKind != PrimitiveType.String)
            writer.Write((byte)map.KeyKind);
        if (map.ValueKind != PrimitiveType.String)
            writer.Write((byte)map.ValueKind);
        WriteArray(writer, keys, map.KeyKind, ids);
        WriteArray(writer, values, map.ValueKind, ids);
    }

    /// <summary>
    /// The array takes its id before its items do. For a map from text to int with keys a and b,
    /// the key array is 2, the texts are 3 and 4, and the value array is 5.
    /// </summary>
    static void WriteArray(BinaryWriter writer, IReadOnlyList<object?> items, PrimitiveType kind, IdSource ids)
    {
        writer.Write((byte)(kind == PrimitiveType.String ? RecordType.ArraySingleString : RecordType.ArraySinglePrimitive));
        writer.Write(ids.Next());
        writer.Write(items.Count);
        if (kind == PrimitiveType.String)
        {
            foreach (var item in items)
                WriteString(writer, (string?)item, ids);
            return;
        }
        writer.Write((byte)kind);
        foreach (var item in items)
            WritePrimitive(writer, item!, kind);
    }

    /// <summary>
    /// Returns the id that the caller must write after its member types to tie the class to this
    /// library.
    /// </summary>
    static int WriteLibrary(BinaryWriter writer, Type type, IdSource ids)
    {
        var id = ids.Next();
        writer.Write((byte)RecordType.BinaryLibrary);
        writer.Write(id);
        writer.Write(type.Assembly.FullName!);
        return id;
    }

    /// <summary>
    /// For texts inside a record or an array; a root text is written by WriteRoot with the root's
    /// id. A null is a single tag and uses up no id, and an equal text met twice is written out
    /// twice.
    /// </summary>
    static void WriteString(BinaryWriter writer, string? text, IdSource ids)
    {
        if (text is null)
        {
            writer.Write((byte)RecordType.ObjectNull);
            return;
        }
        writer.Write((byte)RecordType.BinaryObjectString);
        writer.Write(ids.Next());
        writer.Write(text);
    }

    /// <summary>
    /// Each cast unboxes, so the value must be of exactly the type that kind was derived from.
    /// TimeSpan is stored as ticks and DateTime in its binary form, which keeps the kind; a String
    /// kind falls to the default and throws.
    /// </summary>
    static void WritePrimitive(BinaryWriter writer, object value, PrimitiveType kind)
    {
        switch (kind)
        {
            case PrimitiveType.Boolean: writer.Write((bool)value); break;
            case PrimitiveType.Byte: writer.Write((byte)value); break;
            case PrimitiveType.SByte: writer.Write((sbyte)value); break;
            case PrimitiveType.Int16: writer.Write((short)value); break;
            case PrimitiveType.UInt16: writer.Write((ushort)value); break;
            case PrimitiveType.Int32: writer.Write((int)value); break;
            case PrimitiveType.UInt32: writer.Write((uint)value); break;
            case PrimitiveType.Int64: writer.Write((long)value); break;
            case PrimitiveType.UInt64: writer.Write((ulong)value); break;
            case PrimitiveType.Single: writer.Write((float)value); break;
            case PrimitiveType.Double: writer.Write((double)value); break;
            case PrimitiveType.TimeSpan: writer.Write(((TimeSpan)value).Ticks); break;
            case PrimitiveType.DateTime: writer.Write(((DateTime)value).ToBinary()); break;
            default: throw new SerializationException($"A {kind} value can't be stored.");
        }
    }

    /// <summary>
    /// Gives null for text as well as for unsupported types, so callers handle string themselves.
    /// The enumeration arm must come first because an enumeration's type code is that of its
    /// underlying type; this null is what keeps enumerations out of record fields and maps.
    /// TimeSpan has no type code of its own and is matched by type.
    /// </summary>
    public static PrimitiveType? PrimitiveOf(Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => null,
        TypeCode.Boolean => PrimitiveType.Boolean,
        TypeCode.Byte => PrimitiveType.Byte,
        TypeCode.SByte => PrimitiveType.SByte,
        TypeCode.Int16 => PrimitiveType.Int16,
        TypeCode.UInt16 => PrimitiveType.UInt16,
        TypeCode.Int32 => PrimitiveType.Int32,
        TypeCode.UInt32 => PrimitiveType.UInt32,
        TypeCode.Int64 => PrimitiveType.Int64,
        TypeCode.UInt64 => PrimitiveType.UInt64,
        TypeCode.Single => PrimitiveType.Single,
        TypeCode.Double => PrimitiveType.Double,
        TypeCode.DateTime => PrimitiveType.DateTime,
        _ when type == typeof(TimeSpan) => PrimitiveType.TimeSpan,
        _ => null,
    };

    sealed class IdSource
    {
        /// <summary>
        /// Starting at the root's id makes the first Next return 2, so no other object can share
        /// the root's id.
        /// </summary>
        int last = RootId;

        public int Next() => ++last;
    }
}

/// <summary>
/// The numbers are the tag bytes in the stream, so changing one makes saved values unreadable.
/// </summary>
enum RecordType : byte
{
    SerializedStreamHeader = 0,
    SystemClassWithMembersAndTypes = 4,
    ClassWithMembersAndTypes = 5,
    BinaryObjectString = 6,
    ObjectNull = 10,
    MessageEnd = 11,
    BinaryLibrary = 12,
    ArraySinglePrimitive = 15,
    ArraySingleString = 17,
}

/// <summary>
/// Tells the reader how a member is laid out; Primitive and PrimitiveArray are each followed by a
/// PrimitiveType byte in the extra type list, while the two text kinds are not.
/// </summary>
enum BinaryType : byte
{
    Primitive = 0,
    String = 1,
    StringArray = 6,
    PrimitiveArray = 7,
}

enum PrimitiveType : byte
{
    Boolean = 1,
    Byte = 2,
    Double = 6,
    Int16 = 7,
    Int32 = 8,
    Int64 = 9,
    SByte = 10,
    Single = 11,
    TimeSpan = 12,
    DateTime = 13,
    UInt16 = 14,
    UInt32 = 15,
    UInt64 = 16,
    /// <summary>
    /// Serves only as a marker inside the writer: each place that emits a kind byte leaves texts
    /// out.
    /// </summary>
    String = 18,
}

/// <summary>The stored fields of a serialisable record: its own, then each base type's as "Base+field".</summary>
static class RecordLayout
{
    public readonly record struct StoredField(string Name, FieldInfo Field);

    /// <summary>
    /// Writer and reader both call this, so they see the same names. With x in the class and y in
    /// its base A, the result is "x" and "A+y". Renaming a base class therefore changes stored
    /// names.
    /// </summary>
    public static IReadOnlyList<StoredField> Fields(Type type)
    {
        var fields = new List<StoredField>();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            // DeclaredOnly with a walk up the bases reaches private base fields, which a single
            // lookup on the derived type would miss, and lists each field once.
            foreach (var field in t.GetFields(flags))
            {
#pragma warning disable SYSLIB0050 // The stored format honours the non-serialised mark.
                if ((field.Attributes & FieldAttributes.NotSerialized) != 0)
                    continue;
#pragma warning restore SYSLIB0050
                fields.Add(new StoredField(t == type ? field.Name : t.Name + "+" + field.Name, field));
            }
        }
        return fields;
    }
}

/// <summary>How a map of primitives or texts is stored: a class record with a key array and a value array.</summary>
sealed class MapLayout
{
    public const string KeysMember = "Keys";
    public const string ValuesMember = "Values";

    MapLayout(Type type, Type keyType, Type valueType, PrimitiveType keyKind, PrimitiveType valueKind)
    {
        Type = type;
        KeyType = keyType;
        ValueType = valueType;
        KeyKind = keyKind;
        ValueKind = valueKind;
        // The arguments are named under mscorlib rather than the running core library. A map from
        // text to int gives Dictionary`2[[System.String, mscorlib],[System.Int32, mscorlib]] after
        // its namespace.
        TypeName = $"System.Collections.Generic.Dictionary`2[[{keyType.FullName}, mscorlib],[{valueType.FullName}, mscorlib]]";
    }

    public Type Type { get; }

    public Type KeyType { get; }

    public Type ValueType { get; }

    public PrimitiveType KeyKind { get; }

    public PrimitiveType ValueKind { get; }

    public string TypeName { get; }

    /// <summary>
    /// Only Dictionary itself qualifies; a class derived from it or a map with enumeration, object
    /// or collection arguments returns false, and the caller goes on to treat it as a record.
    /// </summary>
    public static bool TryDescribe(Type type, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out MapLayout? layout)
    {
        layout = null;
        if (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(Dictionary<,>))
            return false;
        var arguments = type.GetGenericArguments();
        var key = KindOf(arguments[0]);
        var value = KindOf(arguments[1]);
        if (key is null || value is null)
            return false;
        layout = new MapLayout(type, arguments[0], arguments[1], key.Value, value.Value);
        return true;
    }

    static PrimitiveType? KindOf(Type type) => type == typeof(string) ? PrimitiveType.String : NrbfWriter.PrimitiveOf(type);

    public (IReadOnlyList<object?> keys, IReadOnlyList<object?> values) Split(object map)
    {
        var keys = new List<object?>();
        var values = new List<object?>();
        // Enumerating through IDictionary yields DictionaryEntry items whatever the type arguments
        // are. A single pass keeps the key and value at the same index together, which is how
        // ReadMap pairs them again.
        foreach (System.Collections.DictionaryEntry entry in (System.Collections.IDictionary)map)
        {
            keys.Add(entry.Key);
            values.Add(entry.Value);
        }
        return (keys, values);
    }
}
