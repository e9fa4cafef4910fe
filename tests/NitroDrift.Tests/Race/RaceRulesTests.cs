/*
 * Checks single race rules on map 0: clock, laps, wrong-way driving, putting cars back, nitro and
 * engine torque. The tests create a condition directly, by turning, freezing or braking a car or
 * filling the tank, then step the harness until the rule acts. Autopilot is off where the player's
 * car must not drive itself. Nitro has two sources, canisters in Profile.Player.Nos and the tank
 * in gc.Nitro, so a test of the boost sets both before it presses.
 */
using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Tests.Progression;

namespace NitroDrift.Tests.Race;

public sealed class RaceRulesTests
{
    [Fact]
    public void TheClockCarriesIntoTheNextMinuteAtSixtySeconds()
    {
        var h = RaceHarness.Start(0, autopilot: false);
        h.Release();
        for (int i = 0; i < 59; i++) h.Gc.Clock.Advance(1f);
        // the release step has ticked the clock once
        h.Gc.Clock.Advance(0.995f - h.Gc.Clock.Fraction);
        // The clock stood at 59.02 and was moved on by 0.975 to 59.995. This step's 0.02 carries
        // it to 1:00.015, so the minute turns over in the middle of a step.
        h.Step();
        Assert.Equal((1, 0), (h.Gc.Clock.Minute, h.Gc.Clock.Second));
        Assert.StartsWith("1:00.", h.Hud.Text(HudText.Time));
        // a map without a best time says so; it never shows the running time as a best
        Assert.Equal("--:--.--", h.Hud.Text(HudText.BestTime));
    }

    [Fact]
    public void TheLapReadsOneFromTheGridUntilTheLineIsCrossedAgain()
    {
        var h = RaceHarness.Start(0);
        h.Release();
        // 100 steps are two seconds of driving, in which leaving the grid must not count as a
        // finished lap.
        for (int i = 0; i < 100; i++)
        {
            h.Step();
            Assert.Equal("1", h.Hud.Text(HudText.Lap));
        }
    }

    [Fact]
    public void DrivingTheWrongWayWarnsAtTwoSecondsAndPutsTheCarBackAfterFour()
    {
        var h = RaceHarness.Start(0, autopilot: false);
        h.Release();
        h.Run(1f);
        var car = h.Gc.PlayerCar!;
        var driver = h.Gc.Player!;
        // stand still facing back down the track
        car.Enabled = false;
        // The half turn is the left factor, so it is applied after the car's own rotation, about
        // the world's vertical axis.
        var back = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * car.Transform.Rotation;
        car.Body.Teleport(car.Transform.Position, back);
        // The warning is due at 2 s, and the checks at 1.9 s and 2.1 s close in on it. The later
        // run of 2.1 s goes to 4.2 s, just past the moment the car is put back.
        h.Run(1.9f);
        Assert.DoesNotContain("ShowNiXing", h.Hud.Calls);
        h.Run(0.2f);
        Assert.Contains("ShowNiXing", h.Hud.Calls);
        Assert.True(h.Gc.WrongWay);

        var putBack = new List<object>();
        h.Gc.CarPutBack += d => putBack.Add(d);
        h.Run(2.1f);
        Assert.Same(driver, Assert.Single(putBack));
        Assert.False(h.Gc.WrongWay);
        Assert.Contains("HideNiXing", h.Hud.Calls);
        // The car returns to the rank waypoint it had reached, so it neither gains nor loses
        // progress, and it faces along the track again.
        var waypoint = driver.RankWaypoints[driver.CurrentRankWaypoint];
        Assert.True(Vector3.Distance(waypoint.Position, car.Transform.Position) < 1.5f);
        Assert.True(GameControll.AngleDegrees(driver.TrackDirection, car.Transform.Forward) < 30f);
    }

    [Fact]
    public void ACarStuckBelowWalkingPaceIsPutBackAfterThreeSeconds()
    {
        var h = RaceHarness.Start(0);
        h.Release();
        // Lets the field get under way first, so the car is stopped out of normal driving.
        h.Run(3f);
        var stuck = h.Gc.Cars[0];
        var putBack = new List<(object Car, float At)>();
        h.Gc.CarPutBack += d => putBack.Add((d, h.Elapsed));
        float from = h.Elapsed;
        // pushing on with nowhere to go, as against a wall
        stuck.Driver.Enabled = false;
        stuck.Vehicle!.Throttle = 1f;
        // A kinematic body does not answer to forces, so the car stands still although its
        // throttle is fully open.
        stuck.Vehicle.Body.IsKinematic = true;
        Assert.True(h.RunUntil(() => putBack.Count > 0, 12f));
        Assert.Same(stuck, putBack[0].Car);
        // Three seconds is the least the rule may take; the upper bound leaves room for when the
        // counting starts.
        Assert.InRange(putBack[0].At - from, 3f, 9f);
    }

    [Fact]
    public void NitroRisesTwoLevelsDrainsTheTankAndRestoresTheCarWhenEmpty()
    {
        var h = RaceHarness.Start(0, autopilot: false, beforeRace: () => Profile.Settings.Blur = true);
        h.Release();
        var gc = h.Gc;
        var car = gc.PlayerCar!;
        var stats = Profile.Cars.Current!;
        // Noted before the boost, to check later that the end of the boost brings it back.
        float rpm = car.MaxEngineRPM;
        Profile.Player.Nos = 1;
        gc.Nitro.Empty();
        gc.Nitro.Add(3f);

        // With a canister in stock the press spends it and fills the tank from 3 units to its full
        // capacity.
        gc.PressNitro(false, false);
        Assert.Equal((1, 0), (gc.NitroLevel, Profile.Player.Nos));
        Assert.Equal(stats.CurrentFuel, gc.Nitro.Content);
        Assert.Equal("X0", h.Hud.Text(HudText.Nos));
        Assert.Equal(stats.CurrentMaxSpeed + 20f, car.MaxSpeed);
        Assert.True(car.Flame2!.ActiveSelf);
        Assert.True(gc.ChaseCamera!.RadialBlur.Enabled);

        // The second press raises the level although no canister is left. Each level is worth 20
        // on the top speed, and a third press changes nothing.
        gc.PressNitro(false, false);
        Assert.Equal(2, gc.NitroLevel);
        Assert.Equal(stats.CurrentMaxSpeed + 40f, car.MaxSpeed);
        Assert.Equal(rpm + 2000f, car.MaxEngineRPM);
        Assert.True(car.Flame1!.ActiveSelf);
        gc.PressNitro(false, false);
        Assert.Equal(2, gc.NitroLevel);

        float tank = gc.Nitro.Content;
        h.Run(1f);
        // Level 2 burns 3 units a second.
        Assert.Equal(tank - 3f, gc.Nitro.Content, 1);
        Assert.InRange(gc.ChaseCamera!.MaxFov, 85f, 90f);

        Assert.True(h.RunUntil(() => gc.NitroLevel == 0, 20f));
        Assert.Equal(stats.CurrentMaxSpeed, car.MaxSpeed);
        Assert.Equal(gc.PlayerRacingTorque, car.EngineTorque);
        Assert.Equal(rpm, car.MaxEngineRPM);
        Assert.False(car.Flame1.ActiveSelf || car.Flame2.ActiveSelf || gc.ChaseCamera!.RadialBlur.Enabled);
        // the whole tank burnt at level 2, three units a second
        Assert.InRange(gc.Nitro.TotalBurnSeconds, stats.CurrentFuel / 3f - 0.1f, stats.CurrentFuel / 3f + 0.1f);
    }

    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(5f, true)]
    public void WithoutCanistersABoostNeedsNitroInTheTank(float tank, bool boosts)
    {
        var h = RaceHarness.Start(0, autopilot: false);
        h.Release();
        Profile.Player.Nos = 0;
        h.Gc.Nitro.Empty();
        h.Gc.Nitro.Add(tank);
        // 1.5 units are too few to start a boost and 5 are enough. The press itself burns nothing,
        // so the content is the same either way; only stepping drains the tank.
        h.Gc.PressNitro(true, true);
        Assert.Equal(boosts ? 1 : 0, h.Gc.NitroLevel);
        Assert.Equal(tank, h.Gc.Nitro.Content);
    }

    [Fact]
    public void PickupsFillTheTankUpToItsCapacity()
    {
        var h = RaceHarness.Start(0, autopilot: false);
        float capacity = Profile.Cars.Current!.CurrentFuel;
        h.Gc.Nitro.Empty();
        h.Gc.AddNitro(GameControll.SmallPickup);
        Assert.Equal(4f, h.Gc.Nitro.Content);
        // The gauge takes a fraction of the capacity and is updated by the pickup itself, with no
        // frame in between.
        Assert.Equal(4f / capacity, h.Hud.Fuel, 3);
        h.Gc.AddNitro(100);
        Assert.Equal(capacity, h.Gc.Nitro.Content);
        Assert.Equal(1f, h.Hud.Fuel);
    }

    // Map 0's field races with 5000: car 0 has 3500 of its own, car 7 at acceleration level 1
    // exactly 5000, car 10 6000. A boost adds to the greater figure and its end comes back to it.
    [Theory]
    [InlineData(0, 0, 5000f)]
    [InlineData(7, 1, 5000f)]
    [InlineData(10, 0, 6000f)]
    public void ThePlayerRacesWithTheGreaterOfItsOwnTorqueAndTheFieldsBeforeDuringAndAfterABoost(int carId, int accLevel, float racing)
    {
        // The acceleration level is set before the race scene loads, so the race is set up with
        // it.
        var h = RaceHarness.Start(0, carId, autopilot: false, beforeRace: () => Profile.Cars.All[carId].AccLevel = accLevel);
        h.Release();
        h.Run(0.5f);
        var gc = h.Gc;
        var car = gc.PlayerCar!;
        foreach (var d in gc.Cars.Where(c => !c.IsPlayer))
            Assert.Equal(h.Map.OpponentTorque, d.Vehicle!.EngineTorque);
        Assert.Equal(racing, car.EngineTorque);

        gc.Nitro.Empty();
        gc.Nitro.Add(6f);
        // With no canister the boost runs on the 6 units alone. At 3 units a second they last
        // about 2 s, well inside the 10 s limit below.
        Profile.Player.Nos = 0;
        gc.PressNitro(false, false);
        Assert.Equal(racing + GameControll.BoostTorque, car.EngineTorque);
        gc.PressNitro(false, false);
        Assert.Equal(racing + 2 * GameControll.BoostTorque, car.EngineTorque);
        Assert.True(h.RunUntil(() => gc.NitroLevel == 0, 10f));
        Assert.Equal(racing, car.EngineTorque);
        // A further second shows that nothing changes the torque again once the boost is over.
        h.Run(1f);
        Assert.Equal(racing, car.EngineTorque);
    }

    [Fact]
    public void APickUpNeverTakesNitroFromATankADriftOverfilled()
    {
        var tank = new NitroTank(8f);
        // A drift may fill past the capacity: 8 + 17 = 25 in a tank for 8.
        Assert.True(tank.DriftRefill(17f));
        Assert.Equal(25f, tank.Content);
        // Holding the sum to the capacity would cut 25 down to 8. A pickup may stop at the
        // capacity but not lower what is there; into the empty tank, 10 gives 8.
        Assert.True(tank.Add(GameControll.SmallPickup));
        Assert.Equal(25f, tank.Content);
        tank.Empty();
        Assert.True(tank.Add(10f));
        Assert.Equal(8f, tank.Content);
    }

    [Fact]
    public void ACarHeldOnItsBrakesIsNeitherPutBackNorPaidForAirborneTime()
    {
        var h = RaceHarness.Start(0, autopilot: false);
        var car = h.Gc.PlayerCar!;
        var putBack = new List<object>();
        // Opponents may be put back during the run, so only the player's car is counted.
        h.Gc.CarPutBack += c => { if (c.IsPlayer) putBack.Add(c); };
        // the whole countdown and ten seconds after the release with the brake key down, as a player waiting
        var keys = (SimulatedInput)Input.Backend;
        keys.SetKey(Key.Space, true);
        try { h.Run(17f); }
        finally { keys.SetKey(Key.Space, false); }
        Assert.True(h.Gc.IsStarted);
        // The car is slow enough to count as stuck for far longer than three seconds, so it is the
        // held brake that keeps it from being put back.
        Assert.True(car.Speed < GameControll.CrawlSpeed);
        Assert.Empty(putBack);
        Assert.Equal(0f, h.Gc.Rewards.AirSeconds);
    }
}
