/*
 * Fills a racer's effect lists with particle systems, each parented to whatever should carry it.
 * Build hangs body-wide effects on a new object under the root, and limb effects straight on the
 * hand and leg transforms so that they follow the animated pose. RunnerEffects makes the systems,
 * while Build picks their place, colours and list. It appends to the lists, so it should run once
 * per racer, after the bones exist.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Content.Runners;

/// <summary>The hero forms' effects on a racer's figure, the same for the runner and the bot.</summary>
public static class RacerEffects
{
    /// <summary>
    /// Makes every effect under <paramref name="root"/> and the figure's hands and legs, in one fixed order;
    /// <paramref name="palmJets"/> adds the jets in the palms to the feet's.
    /// </summary>
    public static void Build(World world, Transform root, Racer racer, Transform handL, Transform handR,
        Transform legL, Transform legR, bool palmJets)
    {
        // Offsets under this object are measured from the racer's root at foot level, so they
        // ignore the pose of the limbs.
        var fx = new SceneObject(world, "Effects", root).Transform;
        // One leg length down the leg's own Y axis, so the jet leaves the foot and swings with the
        // leg.
        var foot = new Vector3(0f, -FigureRig.LegSize.Y, 0f);

        racer.FxDiver.Add(RunnerEffects.Splash(world, fx, "SplashL", new Vector3(-0.5f, 0.3f, 0.2f)));
        racer.FxDiver.Add(RunnerEffects.Splash(world, fx, "SplashR", new Vector3(0.5f, 0.3f, 0.2f)));
        racer.FxClimb.Add(RunnerEffects.GripDust(world, handL, "GripDustL", Vector3.Zero));
        racer.FxClimb.Add(RunnerEffects.GripDust(world, handR, "GripDustR", Vector3.Zero));
        racer.FxLynx.Add(RunnerEffects.ClawSparks(world, handL, "ClawL", Vector3.Zero));
        racer.FxLynx.Add(RunnerEffects.ClawSparks(world, handR, "ClawR", Vector3.Zero));
        racer.FxRope.Add(RunnerEffects.RopeThrow(world, handR, "RopeThrow", Vector3.Zero));
        racer.FxComet.Add(RunnerEffects.FlightTrail(world, fx, "CapeTrail", new Vector3(0f, 1.1f, -0.4f), Color.FromHex("#ff3a3a"), Color.FromHex("#ffd040")));
        racer.FxComet.Add(RunnerEffects.FlightTrail(world, fx, "WindTrail", new Vector3(0f, 0.4f, -0.3f), Color.White, Color.FromHex("#a0d8ff")));
        racer.FxJet.Add(RunnerEffects.Jet(world, legL, "JetL", foot));
        racer.FxJet.Add(RunnerEffects.Jet(world, legR, "JetR", foot));
        // Palm jets join the foot jets' list, which then holds four systems instead of two.
        if (palmJets)
        {
            racer.FxJet.Add(RunnerEffects.Jet(world, handL, "PalmJetL", Vector3.Zero));
            racer.FxJet.Add(RunnerEffects.Jet(world, handR, "PalmJetR", Vector3.Zero));
        }
        racer.FxMystic.Add(RunnerEffects.MysticRing(world, fx, "MysticRing", new Vector3(0f, 0.15f, 0f)));
        racer.FxBrute.Add(RunnerEffects.Shockwave(world, handR, "Shockwave", Vector3.Zero, Color.FromHex("#d0ff80"), Color.FromHex("#30c030")));
        racer.FxBoulder.Add(RunnerEffects.StoneDust(world, handR, "StoneDust", Vector3.Zero));
        racer.FxBoulder.Add(RunnerEffects.Shockwave(world, handR, "StoneShock", Vector3.Zero, Color.FromHex("#ffe0a0"), Color.FromHex("#a08060")));
        racer.FxStorm.Add(RunnerEffects.Thunder(world, handR, "Thunder", Vector3.Zero));
        racer.FxStormHammer.Add(RunnerEffects.HandGlow(world, handR, "HammerGlow", Vector3.Zero, Color.White, Color.FromHex("#4aa0ff"), 0.3f));
        // Unlike the other effects made here, this one is created active, so playing it needs no
        // showing first.
        racer.FxFrost.Add(RunnerEffects.IceMist(world, fx, "IceMist", new Vector3(0f, 1f, 0.5f)));
        // Length 0.6 doubles the particle speed of the hammer glow's 0.3, for a streak twice as
        // long.
        racer.FxSword = RunnerEffects.HandGlow(world, handR, "SwordGlow", Vector3.Zero, Color.FromHex("#e8fcff"), Color.FromHex("#40d8ff"), 0.6f);
        racer.Slow = RunnerEffects.SlowSwirl(world, fx, "Slow", new Vector3(0f, 0.05f, 0f));
    }
}
