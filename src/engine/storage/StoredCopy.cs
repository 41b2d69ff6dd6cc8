using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Quillvane.Engine.Storage;

/// <summary>
/// Deep copies of stored values, for snapshots of the database. Values that cannot change (numbers, texts, JSON not yet
/// read, structs of plain values) are shared; lists, dictionaries and records are copied, each record field by field,
/// so that a change the game makes in place afterwards never reaches the copy.
/// </summary>
static class StoredCopy
{
    static readonly ConcurrentDictionary<Type, Func<object, object>?> copiers = new();
    static readonly Func<object, object> ShallowClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Func<object, object>>();

    public static object Of(object value) => copiers.GetOrAdd(value.GetType(), CopierFor) is { } copy ? copy(value) : value;

    // None for a type whose values never change once stored.
    static Func<object, object>? CopierFor(Type type)
    {
        if (IsFixed(type)) return null;
        if (type.IsArray) return CopyArray(type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return CopyList(type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>)) return CopyDictionary(type);
        return CopyRecord(type);
    }

    // Texts, numbers, enums, JSON elements and structs whose fields are all such values.
    static bool IsFixed(Type type) =>
        type == typeof(string) || type == typeof(JsonElement) || type.IsPrimitive || type.IsEnum || type == typeof(decimal)
        || (type.IsValueType && Fields(type).All(f => IsFixed(f.FieldType)));

    static IEnumerable<FieldInfo> Fields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);

    static Func<object, object> CopyArray(Type element)
    {
        bool deep = !IsFixed(element);
        return value =>
        {
            var copy = (Array)((Array)value).Clone();
            if (deep)
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } item) copy.SetValue(Of(item), i);
            return copy;
        };
    }

    static Func<object, object> CopyList(Type type)
    {
        var element = type.GetGenericArguments()[0];
        var fromItems = type.GetConstructor([typeof(IEnumerable<>).MakeGenericType(element)])!;
        var withCapacity = type.GetConstructor([typeof(int)])!;
        if (IsFixed(element)) return value => fromItems.Invoke([value]);
        // Items are nearly always of the list's own type: its copier is found once, not once an item.
        var copyItem = element.IsSealed ? copiers.GetOrAdd(element, CopierFor) : null;
        return value =>
        {
            var list = (IList)value;
            var copy = (IList)withCapacity.Invoke([list.Count]);
            for (int i = 0; i < list.Count; i++)
            {
                var item = list[i];
                copy.Add(item is null ? null : copyItem != null && item.GetType() == element ? copyItem(item) : Of(item));
            }
            return copy;
        };
    }

    static Func<object, object> CopyDictionary(Type type)
    {
        var args = type.GetGenericArguments();
        bool deep = !IsFixed(args[1]);
        var fromPairs = type.GetConstructor([typeof(IDictionary<,>).MakeGenericType(args)])!;
        var empty = type.GetConstructor(Type.EmptyTypes)!;
        if (!deep) return value => fromPairs.Invoke([value]);
        return value =>
        {
            var copy = (IDictionary)empty.Invoke(null);
            foreach (DictionaryEntry pair in (IDictionary)value) copy[pair.Key] = pair.Value is null ? null : Of(pair.Value);
            return copy;
        };
    }

    // A record is cloned whole; the fields that hold changeable values are then replaced by copies of their own.
    static Func<object, object> CopyRecord(Type type)
    {
        var changeable = Fields(type).Where(f => !IsFixed(f.FieldType)).ToArray();
        if (type.IsValueType && changeable.Length > 0)
            throw new NotSupportedException($"a stored struct holds only plain values: {type.Name}");
        return value =>
        {
            var copy = ShallowClone(value);
            foreach (var field in changeable)
                if (field.GetValue(copy) is { } inner) field.SetValue(copy, Of(inner));
            return copy;
        };
    }
}
