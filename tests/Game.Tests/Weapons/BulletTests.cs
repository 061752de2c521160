/*
 * Follows bullets from the muzzle to a hit or to the end of their lifetime, using the survivor of
 * WeaponsScene as the shooter. A zombie has to be present before he fires, but the bullet flies
 * along his facing, so zombies at his side trigger shots that miss. The tests read the live
 * bullets from GameData.bullets, the damage from health and bubble signals, and reuse from the
 * identity of the bullet component. The last test checks the shot record alone, without an engine.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;
using static CampKeeper.Game.Tests.Weapons.WeaponsScene;

namespace CampKeeper.Game.Tests.Weapons;

public class BulletTests
{
    [Fact]
    public void A_bullet_passes_through_a_settler_and_hits_the_first_zombie_in_its_way_not_its_target()
    {
        // A fire rate of 100 seconds keeps a second shot out of the 1.5 second run, so the single
        // bubble and the 75 health left (100 - 25) belong to one bullet.
        var (engine, _) = Start([Weapon(fireRate: 100, damage: 25)]);
        using var __ = engine;
        var scene = Scene.Current;
        // the survivor aims at the nearest zombie, off to the side; his gun points straight ahead
        var target = Character(scene, CharacterType.Zombie, new Vector3(4, 0, 0));
        var settler = Character(scene, CharacterType.Defender, new Vector3(0, 0, 3));
        var inTheWay = Character(scene, CharacterType.Zombie, new Vector3(0, 0, 6));
        var behind = Character(scene, CharacterType.Zombie, new Vector3(0, 0, 9));
        // The listener has to be in place before the run, since the hit is reported once while the
        // frames are stepped.
        var bubbles = new List<BubbleTransferData>();
        SignalHub.Get<BubbleUpdateSignal>().AddListener(bubbles.Add);

        Run(engine, 1.5f);

        Assert.Equal((100f, 100f, 75f, 100f), (target.Health.health, settler.Health.health, inTheWay.Health.health, behind.Health.health));
        var bubble = Assert.Single(bubbles);
        Assert.Equal((BubbleType.EnemyDamage, inTheWay.AttackPoint, 25f), (bubble.Type, bubble.Target, bubble.Amount));
        Assert.Empty(Bootstrap.Current.GameData.bullets);
    }

    [Fact]
    public void A_bullet_that_hits_nothing_is_gone_once_its_lifetime_is_over()
    {
        var (engine, _) = Start([Weapon(fireRate: 100)]);
        using var __ = engine;
        Character(Scene.Current, CharacterType.Zombie, new Vector3(4, 0, 0));
        var bullets = Bootstrap.Current.GameData.bullets;
        while (bullets.Count == 0) engine.Step();
        var bullet = bullets[0];

        // The lifetime is 1 second, so the bullet is checked at about 0.95 seconds, still alive,
        // and again at about 1.05, gone.
        Run(engine, BulletLifeTime - 0.05f);
        Assert.False(bullet.IsDestroyed);

        Run(engine, 0.1f);
        Assert.True(bullet.IsDestroyed);
        Assert.Empty(bullets);
    }

    [Fact]
    public void A_bullet_kept_from_an_expired_shot_flies_its_next_shot_afresh_and_hits_once()
    {
        // the camp's own bullet, whose copies are kept for reuse
        var (engine, _) = Start([Weapon(fireRate: 1.5f, damage: 25, bullet: BulletShapes.Template("Round"))]);
        using var __ = engine;
        var scene = Scene.Current;
        Character(scene, CharacterType.Zombie, new Vector3(4, 0, 0));
        var first = NextBullet(engine);
        Run(engine, BulletLifeTime + 0.1f);
        Assert.True(first.IsDestroyed);

        // the next shot's way is blocked now
        var inTheWay = Character(scene, CharacterType.Zombie, new Vector3(0, 0, 6));
        var bubbles = new List<BubbleTransferData>();
        SignalHub.Get<BubbleUpdateSignal>().AddListener(bubbles.Add);
        var second = NextBullet(engine);

        // The same component has to come back. Otherwise the checks below would look at a new
        // bullet and prove nothing about what a reused one carries over.
        Assert.Same(first, second);
        // The first flight used up the whole lifetime, so a nearly full timer shows it was
        // refilled. The 0.05 allows for the frame in which the shot was made.
        Assert.InRange(second.LifeTime.left, BulletLifeTime - 0.05f, BulletLifeTime);
        Assert.Equal((25f, CharacterType.Zombie), (second.Damage, second.TargetType));
        Run(engine, 0.5f);
        Assert.Equal(75f, inTheWay.Health.health);
        Assert.Single(bubbles);
        // a listener left over from the last flight would run again on the spent bullet
        Assert.Empty(engine.Errors);
    }

    [Fact]
    public void A_shot_record_is_made_full_and_refilled_with_the_next_shot_keeping_nothing_of_the_last()
    {
        var model = new BulletModel(2, 25, 20, CharacterType.Zombie);
        Assert.Equal((2f, 2f, false), (model.LifeTime.coolDown, model.LifeTime.left, model.LifeTime.isReady));
        Assert.Equal((25f, 20f, CharacterType.Zombie), (model.Damage, model.MovementSpeed, model.TargetType));

        // 2.5 seconds overrun the 2 second lifetime, leaving the timer ready. Load then has to
        // clear that flag and also replace the length, giving 1 of 1 and not 1 of 2.
        model.LifeTime.UpdateTimer(2.5f);
        Assert.True(model.LifeTime.isReady);
        model.Load(1, 10, 30, CharacterType.Defender);
        Assert.Equal((1f, 1f, false), (model.LifeTime.coolDown, model.LifeTime.left, model.LifeTime.isReady));
        Assert.Equal((10f, 30f, CharacterType.Defender), (model.Damage, model.MovementSpeed, model.TargetType));
    }

    static BulletComponent NextBullet(GameTestEngine engine)
    {
        // An earlier bullet still in flight would be returned at once, so callers let it expire
        // first. The cap of 300 frames turns a gun that never fires into a failed Single instead
        // of an endless loop.
        var bullets = Bootstrap.Current.GameData.bullets;
        for (int frame = 0; frame < 300 && bullets.Count == 0; frame++) engine.Step();
        return Assert.Single(bullets);
    }
}
