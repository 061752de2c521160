/*
 * Defines how JsonRecords turns plain record classes into JSON and back. The nested types supply
 * one field of each supported sort, with defaults that differ from zero where a test must notice
 * whether they survive. Exact text is compared for writing, and single fields for reading. Text
 * that cannot be read must end in a JsonException that names the record type.
 */
using System.Numerics;
using System.Text.Json;

namespace CampKeeper.Engine.Tests;

public sealed class JsonRecordsTests
{
    /// <summary>
    /// Written as numbers: Pistol is 1 and Rifle is 2.
    /// </summary>
    public enum Kind
    {
        None,
        Pistol,
        Rifle,
    }

    public class Record
    {
        public int id = 1;
    }

    public class Ammo
    {
        public int count;
    }

    public sealed class WeaponRecord : Record
    {
        public string name = "stick";
        public Kind kind = Kind.Pistol;
        public float damage = 2.5f;
        public Vector3 offset;
        public Quaternion rotation = Quaternion.Identity;
        public List<Ammo> ammo = new();
        public int[]? levels;
        public Ammo? spare;
        /// <summary>
        /// Public but marked as not serialized, so it is absent from the text and keeps its 3 after
        /// reading.
        /// </summary>
        [NonSerialized] public int cache = 3;

        /// <summary>
        /// A property, and only fields are written, so it must not show up in the expected text
        /// either.
        /// </summary>
        public int Level { get; set; } = 7;
    }

    [Fact]
    public void Writes_public_fields_only_in_declaration_order_base_class_first()
    {
        // id comes first because base class fields precede those of the derived class. The empty
        // list is written as [], while the null array and null object appear as null and are not
        // left out.
        Assert.Equal(
            "{\"id\":1,\"name\":\"stick\",\"kind\":1,\"damage\":2.5,\"offset\":{\"x\":0,\"y\":0,\"z\":0},"
            + "\"rotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1},\"ammo\":[],\"levels\":null,\"spare\":null}",
            JsonRecords.Serialize(new WeaponRecord()));
    }

    [Fact]
    public void Missing_fields_keep_their_defaults_and_unknown_fields_are_ignored()
    {
        // The nested "retired" value has to be skipped as a whole. In offset only y is given, so x
        // and z stay 0, and the unknown q is ignored.
        var weapon = JsonRecords.Deserialize<WeaponRecord>(
            "{\"name\":\"axe\",\"retired\":{\"a\":[1,2]},\"kind\":2,\"offset\":{\"y\":4,\"q\":9}}")!;

        Assert.Equal("axe", weapon.name);
        Assert.Equal(Kind.Rifle, weapon.kind);
        Assert.Equal(new Vector3(0, 4, 0), weapon.offset);
        Assert.Equal(1, weapon.id);
        Assert.Equal(2.5f, weapon.damage);
        Assert.Equal(Quaternion.Identity, weapon.rotation);
        Assert.Empty(weapon.ammo);
        Assert.Equal(3, weapon.cache);
    }

    [Fact]
    public void A_record_survives_a_round_trip_exactly()
    {
        // The values are picked to be difficult: quotes and a non-ASCII letter in the name, very
        // small and very large floats, and NaN, which standard JSON numbers cannot express.
        var weapon = new WeaponRecord
        {
            id = -4,
            name = "rifle \"mk2\" <é>",
            kind = Kind.Rifle,
            damage = 0.1f,
            offset = new Vector3(1e-7f, float.MaxValue, -0.3333333f),
            rotation = new Quaternion(0.1f, 0.2f, 0.3f, float.NaN),
            ammo = [new Ammo { count = 3 }, new Ammo { count = 30 }],
            levels = [1, 2, 3],
            spare = new Ammo { count = 9 },
        };

        string json = JsonRecords.Serialize(weapon);
        var back = JsonRecords.Deserialize<WeaponRecord>(json)!;

        // Comparing the two texts covers every written field at once. The checks below make sure
        // that the values were not lost in both directions alike.
        Assert.Equal(json, JsonRecords.Serialize(back));
        Assert.Equal(weapon.name, back.name);
        Assert.Equal(0.1f, back.damage);
        Assert.Equal(weapon.offset, back.offset);
        // Assert.Equal treats NaN as equal to NaN, which the == operator would not.
        Assert.Equal(weapon.rotation.W, back.rotation.W);
        Assert.Equal([3, 30], back.ammo.Select(a => a.count));
        Assert.Equal([1, 2, 3], back.levels!);
        Assert.Equal(9, back.spare!.count);
    }

    [Fact]
    public void A_null_record_is_json_null()
    {
        Assert.Equal("null", JsonRecords.Serialize(null));
        Assert.Null(JsonRecords.Deserialize<WeaponRecord>("null"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"name\":")]
    [InlineData("not json")]
    [InlineData("{\"kind\":\"Rifle\"}")]
    [InlineData("{\"offset\":{\"x\":true}}")]
    [InlineData("[1,2]")]
    public void Invalid_text_throws_a_json_exception_naming_the_type(string json)
    {
        // Throws accepts only JsonException itself, not a derived type. The cases include broken
        // syntax, but also valid JSON of the wrong kind: an enum given by name, a boolean for a
        // number and an array for a record.
        var error = Assert.Throws<JsonException>(() => JsonRecords.Deserialize<WeaponRecord>(json));
        Assert.Contains(nameof(WeaponRecord), error.Message);
    }
}
