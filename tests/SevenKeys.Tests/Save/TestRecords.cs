/*
 * Builds SaveObject instances for the save tests and compares them through reflection, so a public
 * field added to SaveObject is covered without a change here. The Fields array drives filling and
 * comparing alike, and a field's index in it also feeds the generated values. Serialize turns a
 * record into bytes, so tests can compare or reread what the binary serializer writes.
 */
using System.Reflection;
using SevenKeys.Save;

namespace SevenKeys.Tests.Save;

/// <summary>Records whose members all differ from a fresh one, and member-by-member comparison.</summary>
internal static class TestRecords
{
    /// <summary>
    /// Reflection promises no order for GetFields, so sorting by metadata token keeps each index,
    /// and with it each generated value, steady between runs.
    /// </summary>
    public static readonly FieldInfo[] Fields =
        typeof(SaveObject).GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();

    /// <summary>Every one of the 150 members differs from the constructed record.</summary>
    public static SaveObject AllMembersChanged()
    {
        var fresh = new SaveObject();
        var record = new SaveObject();
        for (int i = 0; i < Fields.Length; i++)
        {
            FieldInfo f = Fields[i];
            object was = f.GetValue(fresh);
            // A null string matches none of the type patterns and lands in the last arm, so it
            // still gets a changed value. The index keeps neighbours apart: an int of 0 at index 3
            // becomes 1003.
            object changed = was switch
            {
                bool b => !b,
                int n => n + 1000 + i,
                float x => x + 0.25f + i,
                _ => $"other-{i}.sl",
            };
            f.SetValue(record, changed);
        }
        return record;
    }

    /// <summary>Seeded values over the whole range of each type, some non-ASCII file names and one absent one.</summary>
    public static SaveObject Random(int seed)
    {
        // The same seed gives the same record, because values are drawn in the order of Fields.
        var random = new System.Random(seed);
        var record = new SaveObject();
        for (int i = 0; i < Fields.Length; i++)
        {
            FieldInfo f = Fields[i];
            object value = f.FieldType switch
            {
                Type t when t == typeof(bool) => random.Next(2) == 1,
                Type t when t == typeof(int) => random.Next(int.MinValue, int.MaxValue),
                Type t when t == typeof(float) => (float)((random.NextDouble() - 0.5) * Math.Pow(10, random.Next(-20, 20))),
                _ => (i % 7) switch
                {
                    0 => "ключ-ü-" + i + ".sl",
                    1 => "",
                    _ => "SV" + random.Next(100000) + ".sl",
                },
            };
            f.SetValue(record, value);
        }
        // Set after the loop, which would otherwise overwrite the null with a generated name.
        record.hasCellKey_FileName = null;
        return record;
    }

    public static void AssertSameMembers(SaveObject expected, SaveObject actual)
    {
        Assert.NotNull(actual);
        // Equals compares the boxed values, not their references, and accepts null on either side.
        foreach (FieldInfo f in Fields)
            Assert.True(Equals(f.GetValue(expected), f.GetValue(actual)),
                $"{f.Name}: expected {f.GetValue(expected) ?? "null"}, got {f.GetValue(actual) ?? "null"}");
    }

    /// <summary>The names of the members that differ between the two records.</summary>
    public static string[] DifferingMembers(SaveObject a, SaveObject b) =>
        Fields.Where(f => !Equals(f.GetValue(a), f.GetValue(b))).Select(f => f.Name).ToArray();

    public static byte[] Serialize(SaveObject record)
    {
        using var stream = new MemoryStream();
        new BinarySaveSerializer(new Engine.DebugLog()).Serialize(record, stream);
        // ToArray returns all the bytes written, wherever the stream's position stands.
        return stream.ToArray();
    }
}
