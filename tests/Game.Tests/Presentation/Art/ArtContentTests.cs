/*
 * Checks the drawn art of the game: characters, weapons, effects, event props, icons and stage
 * layers, by loading their skeleton data and looking for the clips, events, bones, skins and
 * shapes that playback relies on. Most tests feed Check, which collects messages in a shared list,
 * and finish with AssertNoProblems, which fails with the joined list. Plain Assert calls stop a
 * test at once and guard the fixed id lists. Pose and CheckEventsInside serve several tests; one
 * test goes further and plays the characters through a booted host.
 */
using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.Skeletal.Attachments;
using Dayfarer.Engine.Skeletal.Data;
using Dayfarer.Engine.Skeletal.Json;
using Dayfarer.Engine.Skeletal.Timelines;
using Dayfarer.Game.Presentation.Animation;
using Dayfarer.Game.Presentation.Art;
using Dayfarer.Game.Presentation.Art.Characters;
using Dayfarer.Game.Presentation.Art.Effects;
using Dayfarer.Game.Presentation.Art.Icons;
using Dayfarer.Game.Presentation.Art.Props;
using Dayfarer.Game.Presentation.Art.Stage;
using Dayfarer.Game.Presentation.Art.Weapons;
using Dayfarer.Game.Tests.Battle;

namespace Dayfarer.Game.Tests.Presentation.Art;

/// <summary>Walks every drawn asset and reports every problem at once.</summary>
public sealed class ArtContentTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the list starts empty and
    /// problems do not carry over from one test to the next.
    /// </summary>
    private readonly List<string> _problems = [];

    /// <summary>
    /// The fire cracker marker is appended by hand because the id list asserted for WeaponArt.All
    /// does not contain it. An asset group left out here escapes the round-trip and pose test.
    /// </summary>
    private static IEnumerable<SkeletonData> AllSkeletons() =>
        ArtCatalog.Characters().Select(c => c.Data)
            .Concat(WeaponArt.All().Append(WeaponArt.FireCrackerMarker()).Concat(EffectArt.All()).Concat(EventPropArt.All()).Concat(IconArt.All()).Select(a => a.Data))
            .Concat(StageArt.Layers().Select(l => l.Data));

    /// <summary>
    /// Records a failure without throwing, so the code after a failed Check still runs. Callers
    /// must therefore guard any value whose absence was just reported before they use it.
    /// </summary>
    private void Check(bool ok, string problem)
    {
        if (!ok) _problems.Add(problem);
    }

    /// <summary>
    /// Must come last in a test that uses Check; without it the collected problems would be dropped
    /// and the test would pass.
    /// </summary>
    private void AssertNoProblems() => Assert.True(_problems.Count == 0, string.Join("\n", _problems));

    /// <summary>
    /// Keeps the stored order and any repeats, so a SequenceEqual on the result checks names, order
    /// and count together.
    /// </summary>
    private static string[] EventNames(Engine.Skeletal.Data.Animation a) => [.. a.Events.Select(e => e.Name)];

    private void CheckEventsInside(SkeletonData data)
    {
        foreach (var a in data.Animations)
        {
            // Both bounds are strict. In a clip of 0.5 s an event at 0 or at 0.5 is reported,
            // while one at 0.49 passes.
            foreach (var e in a.Events) Check(e.Time > 0 && e.Time < a.Duration, $"{data.Name}/{a.Name}: event {e.Name} at {e.Time} is not inside (0, {a.Duration})");
            // Curve keys may sit on both ends of the clip, unlike events, and the small tolerance
            // on the far end absorbs float rounding.
            foreach (var t in a.Timelines.OfType<CurveTimeline>())
                Check(t.Times.All(k => k >= 0 && k <= a.Duration + 1e-4f), $"{data.Name}/{a.Name}: a key lies outside the clip");
        }
    }

    [Fact]
    public void Every_character_has_every_clip_with_the_events_playback_waits_for()
    {
        var rigs = ArtCatalog.Characters();
        // The order matters as well as the ids: a character added, removed or moved in the
        // catalogue fails here before any rig is looked at.
        Assert.Equal(["nuvik", "master", "officier_snatch", "shelbo"], rigs.Select(r => r.Id));
        foreach (var rig in rigs)
        {
            var d = rig.Data;
            foreach (var clip in CharacterRig.Clips) Check(d.FindAnimation(clip) is not null, $"{rig.Id}: no clip '{clip}'");
            // The checks below dereference the clips with a null-forgiving operator, so a missing
            // clip must stop them. The list is shared by the whole loop: after one problem, later
            // rigs are still checked for their clips but for nothing more.
            if (_problems.Count > 0) continue;
            Check(EventNames(d.FindAnimation(CharacterRig.Hit)!).SequenceEqual(["DAMAGED_DOWN_DEATH"]), $"{rig.Id}: hit must carry DAMAGED_DOWN_DEATH once");
            Check(EventNames(d.FindAnimation(CharacterRig.MeleeAttack)!).SequenceEqual(["ATTACK_TIMING"]), $"{rig.Id}: melee must carry ATTACK_TIMING once");
            // The order is part of the rule: THROW_ITEM before SPAWN_ITEM fails just as a missing
            // or doubled event does.
            Check(EventNames(d.FindAnimation(CharacterRig.MolotovAttack)!).SequenceEqual(["SPAWN_ITEM", "THROW_ITEM"]), $"{rig.Id}: molotov must carry SPAWN_ITEM then THROW_ITEM");
            foreach (var loop in new[] { CharacterRig.Idle, CharacterRig.Walk, CharacterRig.Run, CharacterRig.Death, CharacterRig.Revive })
                Check(!d.FindAnimation(loop)!.Events.Any(), $"{rig.Id}: {loop} carries events nothing waits for");
            // EventNameToType is expected to give BLANK for a name it does not know, so a misspelt
            // event shows up here, in whichever clip it sits.
            foreach (var a in d.Animations)
                foreach (var e in a.Events)
                    Check(CharacterAnimatorGenerics.EventNameToType(e.Name) != CharacterAnimationEventTypeEnum.BLANK, $"{rig.Id}/{a.Name}: unknown event '{e.Name}'");
            CheckEventsInside(d);
            foreach (var bone in new[] { CharacterRig.MeleeAnchor, CharacterRig.HeadUpAnchor, CharacterRig.WeaponAnchor, CharacterRig.HandAnchor })
                Check(d.FindBone(bone) is not null, $"{rig.Id}: no anchor bone '{bone}'");
            // The anchor bone is looked up through WeaponAnchorFor, so the test follows the rig's
            // own mapping from weapon id to bone, with BLANK as one of the ids.
            foreach (var weaponId in new[] { "BLANK", "FLAME_STRIKE", "BOLT" })
                Check(d.FindBone(CharacterRig.WeaponAnchorFor(weaponId)) is not null, $"{rig.Id}: no weapon anchor for {weaponId}");
        }
        AssertNoProblems();
    }

    [Fact]
    public void A_character_ends_its_death_lying_down_and_stands_again_after_revive()
    {
        foreach (var rig in ArtCatalog.Characters())
        {
            // The idle pose at time 0 gives the standing head height that the death and revive
            // poses are measured against, so the limits scale with the size of the rig.
            var standing = Pose(rig.Data, CharacterRig.Idle, 0f, loop: true).FindBone("head")!.WorldY;
            // Time 5 without looping is meant to lie past the end of the clip, so the pose read is
            // the final one. A death or revive clip longer than 5 s would be sampled midway.
            var dead = Pose(rig.Data, CharacterRig.Death, 5f, loop: false);
            // With a standing head at 200, the dead head must be below 70.
            Check(dead.FindBone("head")!.WorldY < standing * 0.35f, $"{rig.Id}: the head is still up after death");
            // The absolute value lets a body fall to either side: 170 and -170 both count as flat.
            Check(Math.Abs(dead.FindBone("torso")!.WorldRotation) > 150f, $"{rig.Id}: the torso is not flat after death");
            var revived = Pose(rig.Data, CharacterRig.Revive, 5f, loop: false).FindBone("head")!.WorldY;
            Check(Math.Abs(revived - standing) < 2f, $"{rig.Id}: revive does not end standing");
            // Samples just after the spawn event, when the slot must already hold the bottle.
            // Moving HumanoidClips.SpawnEvent moves this sample with it.
            var throwing = Pose(rig.Data, CharacterRig.MolotovAttack, HumanoidClips.SpawnEvent + 0.05f, loop: false);
            Check(throwing.FindSlot("item")!.Attachment?.Name == "bottle", $"{rig.Id}: no bottle in hand after SPAWN_ITEM");
        }
        AssertNoProblems();
    }

    [Fact]
    public void Every_character_plays_through_its_animator_module_and_its_events_reach_the_callbacks()
    {
        // The scene is empty because the test builds its own objects; the host is there to advance
        // time and update the animation components.
        var (host, _) = Support.GameHosts.Create(new Engine.Scenes.SceneBuildList().Add("Empty", (_, _) => { }));
        using var _h = host.Boot();
        foreach (var rig in ArtCatalog.Characters())
        {
            var body = new Engine.Objects.GameObject(rig.Id).AddComponent<SkeletonAnimation>();
            var module = rig.CreateAnimatorModule(body);
            var owner = new Owner(module);
            module.Initialize(owner);
            var seen = new List<CharacterAnimationEventTypeEnum>();
            module.LiveCycleAnimations.Idle();
            host.RunFor(0.2f);
            // The array holds delegates, not results, so each clip starts when its turn comes,
            // after the one before has run out.
            foreach (var play in new Func<AnimatorCallbackArgs>[] { module.AttackAnimations.MeleeAttack, module.AttackAnimations.MolotovAttack, module.LifeAnimations.Hit })
            {
                var args = play();
                // The callbacks are added after play returns but before the host advances, so no
                // event can pass unheard. Both feed one list, which lets the assertion below check
                // how events and completions interleave.
                args.OnEvent.Add(a => seen.Add(a.EventType));
                args.OnComplete.Add(a => seen.Add(a.EventType));
                // The extra 0.1 s carries the clip past its end, so ON_COMPLETE is in the list
                // before the next clip starts.
                host.RunFor(args.TrackEntry.Animation.Duration + 0.1f);
            }
            Assert.Equal(
                [CharacterAnimationEventTypeEnum.ATTACK_TIMING, CharacterAnimationEventTypeEnum.ON_COMPLETE, CharacterAnimationEventTypeEnum.SPAWN_ITEM,
                 CharacterAnimationEventTypeEnum.THROW_ITEM, CharacterAnimationEventTypeEnum.ON_COMPLETE, CharacterAnimationEventTypeEnum.DAMAGED_DOWN_DEATH,
                 CharacterAnimationEventTypeEnum.ON_COMPLETE],
                seen);
            // Nothing asks for idle after the hit, so the module itself must have returned track 0
            // to it.
            Assert.Equal(CharacterRig.Idle, body.AnimationState.GetCurrent(0)!.Animation.Name);
            // The body is mirrored exactly when the art was not drawn looking right, so the
            // characters end up facing the same way.
            Assert.Equal(!rig.LooksRight, body.FlipX);
            module.Dispose();
        }
    }

    /// <summary>
    /// The smallest IAnimatedCharacter that Initialize accepts: it hands back the module under test
    /// and nothing else.
    /// </summary>
    private sealed class Owner(CharacterAnimatorModule module) : IAnimatedCharacter
    {
        public CharacterAnimatorModule? AnimatorModule { get; } = module;
    }

    [Fact]
    public void Weapon_visuals_cover_every_prop_id_and_carry_what_their_class_plays()
    {
        var weapons = WeaponArt.All();
        // The ids are sorted ordinally before the comparison, so catalogue order is free here, but
        // a missing, extra or repeated id fails.
        Assert.Equal(
            new[] { "basic", "bolt", "dagger", "fire_cracker", "flame_strike", "flame_wave", "icy_spikes", "rage", "spear", "sword_chi", "thunderstorm" },
            weapons.Select(w => w.Id).Order(StringComparer.Ordinal));
        // Resolves the role to its clip name and keeps just the damage events; the length of the
        // result is what callers use. It needs both the role and its clip to exist, so it may run
        // only after the guard further down.
        string[] Damage(SkeletalArt w, string role) => [.. w.Data.FindAnimation(w.Clip(role))!.Events.Where(e => e.Name == WeaponKinds.DamageEvent).Select(e => e.Name)];
        foreach (var w in weapons)
        {
            foreach (var (role, clip) in w.Clips) Check(w.Data.FindAnimation(clip) is not null, $"{w.Id}: role {role} names a missing clip '{clip}'");
            CheckEventsInside(w.Data);
            // Each kind names the roles its visual has to offer. Kinds not listed, such as the
            // knife and the ice spike, need the First role alone.
            string[] roles = w.Kind switch
            {
                WeaponKinds.ElectricShock => [WeaponKinds.First, WeaponKinds.Attack, WeaponKinds.End],
                WeaponKinds.Molotov => [WeaponKinds.First, WeaponKinds.Loop, WeaponKinds.End],
                WeaponKinds.Slash => [WeaponKinds.First, WeaponKinds.Move, WeaponKinds.End],
                _ => [WeaponKinds.First],
            };
            foreach (var r in roles) Check(w.Clips.ContainsKey(r), $"{w.Id} ({w.Kind}): no '{r}' clip");
            // Damage would fail on a missing role or clip, so any problem so far, even from an
            // earlier weapon, skips the checks by kind.
            if (_problems.Count > 0) continue;
            switch (w.Kind)
            {
                case WeaponKinds.ElectricShock:
                    Check(Damage(w, WeaponKinds.Attack).Length == 1, $"{w.Id}: the attack clip needs one DAMAGE");
                    break;
                case WeaponKinds.Molotov:
                    Check(Damage(w, WeaponKinds.End).Length == 1, $"{w.Id}: the end clip needs exactly one DAMAGE");
                    // A molotov must hurt on its end clip alone; a DAMAGE in the flight or the
                    // opening would land a hit too early.
                    Check(Damage(w, WeaponKinds.Loop).Length == 0 && Damage(w, WeaponKinds.First).Length == 0, $"{w.Id}: DAMAGE outside the end clip");
                    break;
                case WeaponKinds.IceSpike:
                    Check(Damage(w, WeaponKinds.First).Length == 1, $"{w.Id}: the strike needs one DAMAGE");
                    break;
                case WeaponKinds.Knife:
                    Check(w.OverrideBone is { } bone && w.Data.FindBone(bone) is not null, $"{w.Id}: no override bone");
                    break;
                case WeaponKinds.Slash:
                    foreach (var skin in new[] { WeaponKinds.SlashSkin, WeaponKinds.SlashUltraSkin })
                    {
                        var s = w.Data.FindSkin(skin);
                        Check(s is not null, $"{w.Id}: no skin {skin}");
                        if (s is null) continue;
                        // Slots that start empty are skipped. For the others the skin must supply
                        // an attachment under the slot's own setup name, or the slot would find
                        // nothing to draw with that skin.
                        foreach (var slot in w.Data.Slots.Where(x => x.AttachmentName is not null))
                            Check(s.GetAttachment(slot.Index, slot.AttachmentName!) is not null, $"{w.Id}: skin {skin} lacks '{slot.Name}'");
                    }
                    break;
            }
        }
        AssertNoProblems();
    }

    [Fact]
    public void Every_effect_has_its_clips_and_an_end_that_completes()
    {
        var effects = EffectArt.All();
        Assert.Equal(["poison", "burn", "freeze", "stun", "heal", "shield"], effects.Select(e => e.Id));
        foreach (var e in effects)
        {
            // The shield stays up and reacts to hits, so it needs Idle and Hit as well; other
            // kinds need just a main clip and an end.
            string[] roles = e.Kind == EffectArt.ShieldKind ? [EffectArt.Animation, EffectArt.Idle, EffectArt.Hit, EffectArt.End] : [EffectArt.Animation, EffectArt.End];
            foreach (var r in roles) Check(e.Clips.ContainsKey(r) && e.Data.FindAnimation(e.Clips[r]) is not null, $"{e.Id}: no '{r}' clip");
            if (!e.Clips.ContainsKey(EffectArt.End)) continue;
            var end = e.Data.FindAnimation(e.Clip(EffectArt.End))!;
            Check(end.Duration > 0 && !e.Looping.Contains(EffectArt.End), $"{e.Id}: the end clip must have a length and not loop");
            Check(e.Clip(EffectArt.End) != e.Clip(EffectArt.Animation), $"{e.Id}: the end clip must differ from its own animation (completion is found by name)");
            // A bare AnimationState tests completion without a scene. The handler is attached
            // before the single Update, which jumps 0.01 s past the end of the clip.
            var state = new AnimationState(e.Data);
            var completed = false;
            state.SetAnimation(0, e.Clip(EffectArt.End), false).Complete += _ => completed = true;
            state.Update(end.Duration + 0.01f);
            Check(completed, $"{e.Id}: the end clip does not complete");
        }
        AssertNoProblems();
    }

    [Fact]
    public void Event_props_carry_their_event_clips_and_the_chest_its_skins_and_pop_up()
    {
        // ToDictionary throws on a repeated id, so the ids are known to be unique from here on.
        var props = EventPropArt.All().ToDictionary(p => p.Id);
        Assert.Equal(["choose_one", "exchange", "rest", "sacrifice", "upgrade_skill", "golden_chest"], props.Keys);
        var eventNames = new HashSet<string> { "BLANK", "START", "IDLE", "BUFF_START", "HEAL_START" };
        foreach (var (id, needs) in new[] { ("exchange", new[] { "START", "IDLE", "BUFF_START", "HEAL_START" }), ("sacrifice", new[] { "START", "IDLE" }), ("upgrade_skill", new[] { "START", "IDLE" }), ("choose_one", new[] { "IDLE" }), ("rest", new[] { "IDLE" }) })
        {
            foreach (var n in needs) Check(props[id].Data.FindAnimation(n) is not null, $"{id}: no clip {n}");
            // The check runs the other way too: required clips must exist, and extra ones must
            // still bear a known event animation name. So "rest" may add START but not a name of
            // its own.
            foreach (var a in props[id].Data.Animations) Check(eventNames.Contains(a.Name), $"{id}: clip '{a.Name}' is no event animation name");
            CheckEventsInside(props[id].Data);
        }
        var chest = props["golden_chest"];
        Assert.Equal(["CHEST_START", "CHEST_IDLE", "CHEST_OPEN", "CHEST_OPEN_IDLE"], chest.Data.Animations.Select(a => a.Name));
        // Flattening the events of the whole chest shows there is one POP_UP in total; the next
        // line shows that it sits in CHEST_OPEN.
        Assert.Equal(["POP_UP"], chest.Data.Animations.SelectMany(EventNames));
        Assert.Equal(["POP_UP"], EventNames(chest.Data.FindAnimation("CHEST_OPEN")!));
        CheckEventsInside(chest.Data);
        foreach (var skin in GoldenChestArt.Skins)
        {
            var s = chest.Data.FindSkin(skin);
            Check(s is not null, $"chest: no skin {skin}");
            // Attachments are looked up under the name of their slot. With the skin missing, the
            // null-conditional call reports the five slots too, so one absent skin gives six
            // messages.
            foreach (var slot in new[] { "Closed_lid", "Box", "Shadow", "Open_Lid", "Light_Chest_Opening" })
                Check(s?.GetAttachment(chest.Data.FindSlot(slot)!.Index, slot) is not null, $"chest: skin {skin} lacks {slot}");
        }
        AssertNoProblems();
    }

    [Fact]
    public void Stage_layers_run_on_without_a_seam()
    {
        var layers = StageArt.Layers();
        Assert.Equal(["sky", "far_hills", "near_trees", "ground"], layers.Select(l => l.Id));
        foreach (var layer in layers)
        {
            // 1080 is the screen width used here; a narrower tile could show both of its ends at
            // once.
            Check(layer.Width >= 1080, $"{layer.Id}: a tile must be at least a screen wide");
            var shapes = layer.Data.DefaultSkin.Entries.Select(e => e.Attachment).ToList();
            foreach (var shape in shapes)
            {
                var xs = shape.Mesh.Vertices.Select(v => v.X).ToArray();
                float left = xs.Min(), right = xs.Max();
                // The 0.01 margin lets a polygon that starts or ends a hair inside the tile still
                // count as spanning it. Spanning polygons take this branch even when they stick
                // out over the edge.
                if (shape is PolygonAttachment p && left <= 0.01f && right >= layer.Width - 0.01f)
                {
                    // A skyline across the whole tile: its height at both ends must match.
                    var top0 = p.Points.Where(v => Math.Abs(v.X) < 0.01f).Max(v => v.Y);
                    // Several points can share the end x, such as the bottom corner and the
                    // skyline above it; Max picks the highest, which is the skyline.
                    var topW = p.Points.Where(v => Math.Abs(v.X - layer.Width) < 0.01f).Max(v => v.Y);
                    Check(Math.Abs(top0 - topW) < 0.01f, $"{layer.Id}/{shape.Name}: skyline ends at {top0} and {topW}");
                }
                else if (left < 0 || right > layer.Width)
                {
                    // The copy must stand one tile width away. In a tile 1080 wide, a tree at x
                    // 1070 reaching to 1100 needs a twin of the same name and height at x -10.
                    // Shapes that stay within the tile need no twin.
                    var shift = left < 0 ? layer.Width : -layer.Width;
                    Check(shapes.Any(o => o != shape && o.Name == shape.Name && Math.Abs(o.X - (shape.X + shift)) < 0.01f && Math.Abs(o.Y - shape.Y) < 0.01f),
                        $"{layer.Id}/{shape.Name}: crosses an edge at x {shape.X} without its copy one tile over");
                }
            }
        }
        AssertNoProblems();
    }

    [Fact]
    public void Every_skeleton_reads_back_from_its_file_and_poses_to_finite_shapes()
    {
        foreach (var data in AllSkeletons())
        {
            var text = SkeletonJson.Write(data);
            // Compares the two texts rather than the objects, so a value that is lost or altered
            // in reading shows up as a difference in the second writing.
            Check(SkeletonJson.Write(SkeletonJson.Read(text)) == text, $"{data.Name}: does not read back as written");
            foreach (var slot in data.Slots)
                foreach (var (name, attachment) in data.Skins.SelectMany(s => s.AttachmentsOfSlot(slot.Index)))
                    Check(attachment.Mesh.Indices.Length >= 3, $"{data.Name}/{slot.Name}/{name}: draws no triangle");
            // DefaultIfEmpty yields a single null for a skeleton without clips, so it is still
            // posed once per sample time, with a null clip name.
            foreach (var a in data.Animations.DefaultIfEmpty())
            {
                // The times cover the start, two points off round values, and 5 s, which makes
                // shorter looping clips wrap round.
                foreach (var t in new[] { 0f, 0.37f, 0.81f, 5f })
                {
                    var skeleton = Pose(data, a?.Name, t, loop: true);
                    Check(skeleton.Bones.All(b => float.IsFinite(b.WorldX) && float.IsFinite(b.WorldY) && float.IsFinite(b.A)), $"{data.Name}/{a?.Name}: a bone is not finite at {t}s");
                }
            }
        }
        AssertNoProblems();
    }

    [Fact]
    public void Every_icon_is_named_and_drawn()
    {
        var icons = IconArt.All();
        // Comparing the count with the distinct count finds repeated ids: 40 icons with 39
        // different ids fail.
        Assert.Equal(icons.Count, icons.Select(i => i.Id).Distinct().Count());
        foreach (var prefix in new[] { "currency_", "stat_", "step_", "tier_" }) Assert.Contains(icons, i => i.Id.StartsWith(prefix, StringComparison.Ordinal));
        // The tiers are compared in catalogue order, so swapping two of them fails even though the
        // set is the same.
        Assert.Equal(["tier_common", "tier_great", "tier_rare", "tier_epic"], icons.Where(i => i.Id.StartsWith("tier_", StringComparison.Ordinal)).Select(i => i.Id));
        Assert.All(icons, i => Assert.NotEmpty(i.Data.Slots));
    }

    [Fact]
    public void Every_adventure_bar_sprite_of_the_shipped_battle_config_is_a_drawn_icon()
    {
        var config = BattleKit.LoadShipped().BattleConfig;
        // The group and key go in front of the sprite name so that a failure shows which config
        // entry to mend.
        var named = config.BattleSprites.Select(p => $"battle {p.Key}: {p.Value}")
            .Concat(config.EventSprites.Select(p => $"event {p.Key}: {p.Value}"))
            .Concat(config.StorySprites.Select(p => $"story {p.Key}: {p.Value}"));
        // Cuts the label off again by taking what follows the first ": ". In "battle 3: x" that is
        // index 8, plus 2, which leaves "x".
        var missing = named.Where(n => !Dayfarer.Game.Presentation.Widgets.ArtIcon.Exists(n[(n.IndexOf(": ", StringComparison.Ordinal) + 2)..])).ToList();
        Assert.Empty(missing);
    }

    /// <summary>
    /// Gives the tests one short call for a skeleton posed at a given time; the null clip name for
    /// skeletons without animations passes straight through.
    /// </summary>
    private static Skeleton Pose(SkeletonData data, string? animation, float time, bool loop) =>
        Engine.Skeletal.Preview.SkeletonSnapshot.Pose(data, animation, time, loop: loop);
}
