using System.Numerics;
using IslandHunter.Game.Content.Weapons;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Content.Weapons;

/// <summary>
/// The game's own player aiming each of its guns down the sights at a wall 40 m off: the line through the gun's
/// sight points must be the line the shot flies along, and, through open sights, the gun must keep to the bottom
/// of the view below the aim point so that what is aimed at shows above the front sight.
/// </summary>
public sealed class SightsTests : IDisposable
{
    const float WallDistance = 40f;

    readonly TestWorld w = new();
    readonly FirstPersonPlayer player;
    readonly GunHandler guns;
    readonly ShooterInput input;

    public SightsTests()
    {
        var floor = new Node("Floor") { LocalPosition = new Vector3(0, -0.5f, 0) };
        floor.AddComponent(new BoxCollider { Size = new Vector3(400, 1, 400) });
        var wall = new Node("Wall") { LocalPosition = new Vector3(0, 5, WallDistance) };
        wall.AddComponent(new BoxCollider { Size = new Vector3(60, 10, 0.5f) });
        wall.AddComponent<Backstop>();
        var node = PlayerBuilder.Build(new Vector3(0, 0.02f, 0));
        player = node.GetComponent<FirstPersonPlayer>()!;
        guns = node.GetComponent<GunHandler>()!;
        input = node.GetComponent<ShooterInput>()!;
        w.Run(0.5f);
    }

    public void Dispose() => w.Dispose();

    public static TheoryData<int> Guns() => new(2, 4, 5, 6);

    /// <summary>Takes the gun, holds the zoom until the gun is fully up at the eye, spread and recoil taken away.</summary>
    Gun Aim(int number)
    {
        input.PressWeapon(number);
        w.Run(1f);
        var gun = guns.Current!;
        Assert.Equal(number, gun.Number);
        gun.Stats.ZoomSpread = gun.Stats.HipSpread = gun.Stats.MoveSpread = gun.Stats.Recoil = 0;
        player.AimAt(new Vector3(0.8f, 2.4f, WallDistance));
        input.ZoomHeld = true;
        w.Run(1.5f);
        Assert.Equal(1f, guns.ZoomBlend);
        return gun;
    }

    static Vector3 Point(Gun gun, string name) => gun.ViewModel!.FindDeep(name)!.Position;

    [Theory]
    [MemberData(nameof(Guns))]
    public void LineOfTheSights_IsTheLineTheShotFliesAlong(int number)
    {
        var gun = Aim(number);
        var rear = Point(gun, Gun.RearSightName);
        var front = Point(gun, Gun.FrontSightName);
        var eye = player.Camera!.Node.Position;
        var sights = Vector3.Normalize(front - rear);

        // The front sight is ahead of the rear one, and both lie on the line from the eye along the view.
        Assert.True(Vector3.Dot(front - rear, player.Camera.Node.Forward) > 0.05f);
        Assert.InRange(DistanceFromLine(rear, eye, sights), 0, 0.0005f);
        Assert.InRange(DistanceFromLine(eye, rear, sights), 0, 0.0005f);

        // The shot lands where the sights point, 40 m off, within a centimetre.
        guns.Shoot();
        w.Step();
        var hit = guns.LastHit.Point;
        Assert.InRange(hit.Z, WallDistance - 0.5f, WallDistance);
        Assert.InRange(DistanceFromLine(hit, rear, sights), 0, 0.01f);
    }

    [Fact]
    public void ScopedRifle_PutsTheScopesEyePointAtTheEye()
    {
        var gun = Aim(6);
        Assert.InRange(Vector3.Distance(Point(gun, Gun.ScopeEyeName), player.Camera!.Node.Position), 0, 0.001f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    public void OpenSights_LeaveTheViewAboveTheFrontSightClear_AndTheGunInTheLowerThird(int number)
    {
        var gun = Aim(number);
        var cover = ViewCover.Of(gun.ViewModel!, player.ViewModelCamera!, 16f / 9f);

        // Nothing of the gun shows above the aim point (half a percent of the height is the post's own tip).
        Assert.True(cover.HighestCovered >= 0.495f, $"the gun reaches {cover.HighestCovered:P1} down the view, above the aim point:\n{cover.Picture()}");
        // Just below the aim point only the sights' narrow column is seen, so what is aimed at shows beside it...
        float near = cover.WidestBetween(0.5f, 0.54f), middle = cover.WidestBetween(0.5f, 2f / 3f);
        Assert.True(near <= 0.08f, $"just below the aim point the gun is {near:P0} of the width across:\n{cover.Picture()}");
        // ...and the gun's body widens only towards the lower third.
        Assert.True(middle <= 0.25f, $"above the lower third the gun is {middle:P0} of the width across:\n{cover.Picture()}");
        Assert.True(cover.Share <= 1f / 3f, $"the gun covers {cover.Share:P0} of the view");
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void EveryClip_MovesPartsTheGunHas(int number)
    {
        input.PressWeapon(number);
        w.Run(1f);
        guns.Shoot();
        w.Run(1.6f);
        Assert.True(guns.Reload());
        w.Run(3f);

        Assert.DoesNotContain(w.LogLines, l => l.Text.Contains("which is not there"));
    }

    static float DistanceFromLine(Vector3 p, Vector3 on, Vector3 along)
    {
        var d = p - on;
        return (d - along * Vector3.Dot(d, along)).Length();
    }

    /// <summary>Takes every shot and shrugs it off, so that the gun handler notes where each one struck.</summary>
    sealed class Backstop : Component, IShotReceiver
    {
        public void ApplyDamage(int damage, Vector3 velocity, float distance, int part) { }
    }
}
