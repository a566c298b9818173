/*
 * Turns the bytes that NrbfWriter produced back into a T. Read decodes the stream into a record,
 * then Convert picks a path from the expected type, not from the stored one: text, 32-bit number
 * or enumeration, other primitive, null, map, and last a class or struct record. The map and
 * record paths use MapLayout and RecordLayout, as the writer does, so both sides agree on names
 * and shapes. The only state that changes between calls is the locked cache of derived types.
 */
using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Lib.Common.Engine;

/// <summary>
/// Reads a stored value back. Records are decoded without loading any type the stream names; the root must be
/// a boxed T (a 32-bit enumeration and a 32-bit integer read as each other), one of our maps of T's shape, or a
/// record of T or a serialisable class derived from it in T's own library. Anything else is a cast error.
/// </summary>
static class NrbfValueReader
{
    /// <summary>
    /// Type names in the stream that parse into more than 32 nodes, such as deeply nested generics,
    /// make the decoding fail.
    /// </summary>
    static readonly PayloadOptions Options = new() { TypeNameParseOptions = new() { MaxNodes = 32 } };

    /// <exception cref="SerializationException">The bytes are not a serialisation this reader can follow.</exception>
    /// <exception cref="InvalidCastException">The root is not of the expected type.</exception>
    public static T Read<T>(byte[] bytes)
    {
        SerializationRecord root;
        try
        {
            // Decoding stops at the message end; the zero fill after it is never read.
            root = NrbfDecoder.Decode(new MemoryStream(bytes, writable: false), out _, Options, leaveOpen: false);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            throw new SerializationException("The stored value is not a valid serialisation: " + exception.Message, exception);
        }
        // InvalidCastException is left out of the filter below on purpose of the contract: a wrong
        // root type reaches the caller as it is, while a missing member, a duplicate map key or a
        // bad array becomes a SerializationException.
        try
        {
            return (T)Convert(root, typeof(T))!;
        }
        catch (Exception exception) when (exception is InvalidOperationException or KeyNotFoundException or SerializationException
            or ArgumentException or OverflowException)
        {
            throw new SerializationException("The stored value doesn't match its type: " + exception.Message, exception);
        }
    }

    static object? Convert(SerializationRecord root, Type expected)
    {
        // Text is settled first because a null root is valid here and a stored string arrives as a
        // primitive record, which the later branches would refuse.
        if (expected == typeof(string))
        {
            return root switch
            {
                PrimitiveTypeRecord<string> text => text.Value,
                _ when root.RecordType == SerializationRecordType.ObjectNull => null,
                _ => throw CastError(root, expected),
            };
        }
        // int must be caught before the general primitive test, which wants an exact type and
        // would refuse a stored enumeration.
        if (expected.IsEnum || expected == typeof(int))
            return ReadInt32Like(root, expected);
        // No widening takes place: a stored long 5 read as a short or a ulong is a cast error.
        if (NrbfWriter.PrimitiveOf(expected) is not null)
        {
            return PrimitiveValue(root) is { } value && value.GetType() == expected
                ? value
                : throw CastError(root, expected);
        }
        if (root.RecordType == SerializationRecordType.ObjectNull && !expected.IsValueType)
            return null;
        if (MapLayout.TryDescribe(expected, out var map))
            return ReadMap(root, map);
        return ReadRecord(root, expected);
    }

    /// <summary>
    /// Accepts a boxed int or a class record whose sole member is value__ holding an int. The
    /// enumeration's type name isn't compared, so a 3 stored under one enumeration reads as 3 in
    /// another or as a plain int.
    /// </summary>
    static object ReadInt32Like(SerializationRecord root, Type expected)
    {
        int number;
        if (root is PrimitiveTypeRecord<int> boxed)
            number = boxed.Value;
        else if (root is ClassRecord enumRecord && enumRecord.MemberNames.SequenceEqual(["value__"])
            && enumRecord.GetRawValue("value__") is int value)
            number = value;
        else
            throw CastError(root, expected);
        if (!expected.IsEnum)
            return number;
        if (Enum.GetUnderlyingType(expected) != typeof(int))
            throw CastError(root, expected);
        // ToObject doesn't check that the number is a defined member, so a value since removed
        // from the enumeration still comes back as its number.
        return Enum.ToObject(expected, number);
    }

    static object? PrimitiveValue(SerializationRecord root) => root switch
    {
        PrimitiveTypeRecord primitive => primitive.Value,
        _ => null,
    };

    static object ReadMap(SerializationRecord root, MapLayout map)
    {
        // && binds tighter than ||, so a class record passes when either its type matches or its
        // full name equals the one the writer uses.
        if (root is not ClassRecord record || !record.TypeNameMatches(map.Type) && record.TypeName.FullName != ParsedName(map.TypeName))
            throw CastError(root, map.Type);
        var keys = ArrayOf(record, MapLayout.KeysMember, map.KeyType);
        var values = ArrayOf(record, MapLayout.ValuesMember, map.ValueType);
        if (keys.Length != values.Length)
            throw new SerializationException("The stored map has more keys than values or the other way round.");
        // Only keys and values are stored, so the map returns with the default comparer. Add,
        // unlike the indexer, throws on a repeated key, and Read turns that into a
        // SerializationException.
        var result = (System.Collections.IDictionary)Activator.CreateInstance(map.Type)!;
        for (var i = 0; i < keys.Length; i++)
            result.Add(keys.GetValue(i) ?? throw new SerializationException("A stored map key is null."), values.GetValue(i));
        return result;
    }

    /// <summary>
    /// Parsing the writer's name brings it to the same normalised form as the name the decoder
    /// reports, so the two can be compared as text.
    /// </summary>
    static string ParsedName(string name) => System.Reflection.Metadata.TypeName.Parse(name).FullName;

    static Array ArrayOf(ClassRecord record, string member, Type element)
    {
        var array = record.GetArrayRecord(member) ?? throw new SerializationException($"The stored map has no {member}.");
        // Null elements are let through for texts only; ReadMap then refuses a null key but keeps
        // a null value.
        return array.GetArray(element.MakeArrayType(), allowNulls: element == typeof(string));
    }

    static object ReadRecord(SerializationRecord root, Type expected)
    {
        if (root is not ClassRecord record)
            throw CastError(root, expected);
        var type = Candidates(expected).FirstOrDefault(record.TypeNameMatches) ?? throw CastError(root, expected);
        // No constructor or field initialiser runs, so a field marked as not serialised comes back
        // as zero or null rather than its initial value.
        var result = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in RecordLayout.Fields(type))
        {
            // A field added to a stored class makes values saved earlier unreadable, and so does
            // renaming one. Members in the stream that the class no longer has are ignored.
            if (!record.HasMember(field.Name))
                throw new SerializationException($"The stored {type.FullName} lacks the member {field.Name}.");
            var fieldType = field.Field.FieldType;
            object? value = fieldType == typeof(string)
                ? record.GetString(field.Name)
                : record.GetRawValue(field.Name);
            if (value is not null && value.GetType() != fieldType)
                throw new SerializationException($"The stored member {field.Name} is not a {fieldType}.");
            if (value is null && fieldType.IsValueType)
                throw new SerializationException($"The stored member {field.Name} is missing its value.");
            // The result stays typed as object so that, for a struct, each SetValue changes the
            // same box.
            field.Field.SetValue(result, value);
        }
        return result;
    }

    /// <summary>T and the concrete serialisable classes derived from it in T's library; no other type is looked at.</summary>
    static IEnumerable<Type> Candidates(Type expected)
    {
#pragma warning disable SYSLIB0050 // Only records marked serialisable are ever stored.
        bool Stored(Type t) => !t.IsAbstract && !t.IsInterface && (t.Attributes & TypeAttributes.Serializable) != 0;
#pragma warning restore SYSLIB0050
        if (Stored(expected))
            yield return expected;
        // The sequence is lazy: when the record is exactly T, FirstOrDefault has already stopped
        // and the library isn't scanned.
        foreach (var type in DerivedTypes.Of(expected))
        {
            if (Stored(type))
                yield return type;
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in throw expressions.
    /// </summary>
    static InvalidCastException CastError(SerializationRecord root, Type expected) =>
        new($"The stored value is a {Describe(root)}, not a {expected.FullName}.");

    static string Describe(SerializationRecord root) => root switch
    {
        PrimitiveTypeRecord primitive => primitive.Value.GetType().FullName!,
        _ when root.RecordType == SerializationRecordType.ObjectNull => "null",
        _ => root.TypeName.FullName,
    };

    static class DerivedTypes
    {
        /// <summary>
        /// Each type's library is scanned at most once; the gate guards both the lookup and the
        /// insertion, because a Dictionary can't take concurrent writes.
        /// </summary>
        static readonly Dictionary<Type, Type[]> cache = [];
        static readonly Lock gate = new();

        public static Type[] Of(Type type)
        {
            lock (gate)
            {
                if (!cache.TryGetValue(type, out var found))
                {
                    // Sealed and value types can have no derived types, so they skip the scan.
                    // Abstract and unmarked types do enter the cache, and Candidates drops them.
                    found = type.IsSealed || type.IsValueType ? [] : type.Assembly.GetTypes().Where(t => t != type && type.IsAssignableFrom(t)).ToArray();
                    cache[type] = found;
                }
                return found;
            }
        }
    }
}
