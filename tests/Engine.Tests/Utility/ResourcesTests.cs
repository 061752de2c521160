/*
 * Checks the path-keyed asset registry Resources: Load wants the exact path and type, LoadAll
 * gathers a folder with everything below it, and registering a path again replaces its asset. The
 * constructor fills the registry for each test after the engine fixture has started, and Dispose
 * ends that engine.
 */
namespace CampKeeper.Engine.Tests;

public sealed class ResourcesTests : IDisposable
{
    /// <summary>
    /// This record and ItemData have the same shape, so only the type can tell their assets apart.
    /// </summary>
    private sealed record WeaponData(string Name);

    private sealed record ItemData(string Name);

    private readonly EngineFixture engine = new();

    public ResourcesTests()
    {
        // The paths are registered out of order on purpose. Ordinal order puts capitals before
        // small letters, so "Weapons/axe" comes after "Weapons/Zap", and Knife sorts by its full
        // path under "Weapons/Melee", between Axe and Pistol.
        Resources.Register("Weapons/Pistol", new WeaponData("Pistol"));
        Resources.Register("Weapons/Axe", new WeaponData("Axe"));
        Resources.Register("Weapons/Melee/Knife", new WeaponData("Knife"));
        Resources.Register("Weapons/Zap", new WeaponData("Zap"));
        Resources.Register("Weapons/axe", new WeaponData("axe"));
        Resources.Register("Weapons/Manual", new ItemData("Manual"));
        Resources.Register("WeaponsOld/Sling", new WeaponData("Sling"));
        Resources.Register("Weapons", new WeaponData("Root"));
    }

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("Weapons", "Root,Axe,Knife,Pistol,Zap,axe")]
    [InlineData("Weapons/", "Root,Axe,Knife,Pistol,Zap,axe")]
    [InlineData("Weapons/Melee", "Knife")]
    [InlineData("Weapons/Pistol", "Pistol")]
    [InlineData("Weap", "")]
    [InlineData("weapons", "")]
    [InlineData("", "Root,Axe,Knife,Pistol,Zap,axe,Sling")]
    public void LoadAll_returns_the_folder_assets_of_the_type_in_ordinal_path_order(string folder, string expected)
    {
        // A folder matches whole path segments: "Weapons" takes in the asset at that very path but
        // not "WeaponsOld/Sling", and "Weap" finds nothing.
        Assert.Equal(expected, string.Join(",", Resources.LoadAll<WeaponData>(folder).Select(w => w.Name)));
    }

    [Fact]
    public void Load_needs_the_exact_path_and_type()
    {
        Assert.Equal("Axe", Resources.Load<WeaponData>("Weapons/Axe")!.Name);
        Assert.Null(Resources.Load<WeaponData>("Weapons/Manual"));
        // "Weapons/Melee" is only a folder above Knife, with no asset of its own.
        Assert.Null(Resources.Load<WeaponData>("Weapons/Melee"));
        Assert.Equal("Manual", Resources.Load<ItemData>("Weapons/Manual")!.Name);
    }

    [Fact]
    public void Registering_again_replaces_and_clear_forgets_everything()
    {
        Resources.Register("Weapons/Axe", new WeaponData("Better axe"));
        Assert.Equal("Better axe", Resources.Load<WeaponData>("Weapons/Axe")!.Name);

        Resources.Clear();

        // Asking for object accepts either record type, so a leftover of any kind would show.
        Assert.Empty(Resources.LoadAll<object>(""));
        Assert.Null(Resources.Load<WeaponData>("Weapons/Axe"));
    }
}
