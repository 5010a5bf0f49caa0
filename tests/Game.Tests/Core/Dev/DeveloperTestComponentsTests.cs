/*
 * Drives two developer components, ChestSkinTest and Test, on a skeleton built from GoldenChestArt
 * in a headless host. The chest tests share a helper that boots the host and wires the tool to its
 * animation. They then check the attachment list, the mixed skin and the log lines. The last test
 * steps the host through simulated time to see three animations play in turn.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Scenes;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.Skeletal.Data;
using Dayfarer.Game.Presentation.Art.Props;
using Dayfarer.Game.Presentation.Dev;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Core.Dev;

public sealed class DeveloperTestComponentsTests
{
    /// <summary>
    /// The host is booted before the GameObject is created, because that constructor is given no
    /// context here. The skeleton is initialized before the tool receives it. The caller owns the
    /// returned host and must dispose it.
    /// </summary>
    private static (Engine.Hosting.HeadlessHost Host, Engine.Logging.MemoryLogSink Log, ChestSkinTest Tool) Chest()
    {
        var (host, log) = GameHosts.Create(new SceneBuildList().Add("Empty", (_, _) => { }));
        host.Boot();
        var go = new GameObject("chest");
        var spine = go.AddComponent<SkeletonAnimation>().Initialize(GoldenChestArt.Build().Data);
        var tool = go.AddComponent<ChestSkinTest>();
        tool.Animation = spine;
        return (host, log, tool);
    }

    [Fact]
    public void Prepare_lists_every_skin_attachment_and_logs_the_first_slot_of_each_skin()
    {
        var (host, log, tool) = Chest();
        using var _ = host;
        tool.Prepare();
        Assert.Contains("Closed_lid", tool.Attachments);
        Assert.Equal(4 * 7, tool.Attachments.Count); // default and three chest skins, seven slots each
        // One line per skin is expected, in skin order. Filtering on the arrow prefix leaves other
        // log lines out of the comparison.
        Assert.Equal(
            ["  -> [Skin: default] Attachment: Light_Chest_Opening", "  -> [Skin: CHEST] Attachment: Light_Chest_Opening",
             "  -> [Skin: CHEST_LEGENDARY] Attachment: Light_Chest_Opening", "  -> [Skin: CHEST_MYTHIC] Attachment: Light_Chest_Opening"],
            log.Lines.Where(l => l.Message.StartsWith("  -> ", StringComparison.Ordinal)).Select(l => l.Message));
    }

    [Fact]
    public void ChangeSkin_mixes_the_chest_skins_and_shows_them_from_the_setup_pose()
    {
        var (host, _, tool) = Chest();
        using var _h = host;
        // An animation is already set when the skin changes, so the slots are checked on a
        // skeleton in use.
        tool.Animation!.AnimationState.SetAnimation(0, GoldenChestArt.ChestIdle, true);
        tool.ChangeSkin();
        var skeleton = tool.Animation.Skeleton;
        var data = skeleton.Data;
        Assert.Equal(ChestSkinTest.CustomSkinName, skeleton.Skin!.Name);
        // Box comes from CHEST_MYTHIC and Closed_lid from CHEST_LEGENDARY, which proves the mix.
        // Assert.Same also shows that the custom skin refers to the source skins' attachments and
        // does not duplicate them.
        Assert.Same(data.FindSkin("CHEST_MYTHIC")!.GetAttachment(data.FindSlot("Box")!.Index, "Box"), skeleton.FindSlot("Box")!.Attachment);
        Assert.Same(data.FindSkin("CHEST_LEGENDARY")!.GetAttachment(data.FindSlot("Closed_lid")!.Index, "Closed_lid"), skeleton.FindSlot("Closed_lid")!.Attachment);
        Assert.Null(skeleton.FindSlot("Open_Lid")!.Attachment); // hidden in the setup pose until the chest opens
    }

    [Fact]
    public void A_missing_skin_or_attachment_is_logged_and_nothing_is_copied()
    {
        var (host, log, tool) = Chest();
        using var _ = host;
        var skin = new Skin("x");
        // The arguments after the target are source skin, slot and attachment. An unknown skin
        // logs an error. With a known skin, an attachment that is not in the slot or a slot that
        // does not exist logs a warning, and the target stays empty in the three cases.
        tool.AddAttachmentToSkin(skin, "CHEST_NOPE", "Box", "Box");
        tool.AddAttachmentToSkin(skin, "CHEST", "Box", "Lid");
        tool.AddAttachmentToSkin(skin, "CHEST", "Nope", "Box");
        Assert.Equal(0, skin.Count);
        Assert.Equal(["Source skin bulunamadı!"], log.Errors);
        Assert.Equal(["Attachment bulunamadı: Box -> Lid", "Attachment bulunamadı: Nope -> Box"], log.Warnings);
    }

    [Fact]
    public void Test_plays_start_then_loop_then_end()
    {
        var (host, _) = GameHosts.Create(new SceneBuildList().Add("Empty", (_, _) => { }));
        using var _h = host.Boot();
        var go = new GameObject("test");
        var spine = go.AddComponent<SkeletonAnimation>().Initialize(GoldenChestArt.Build().Data);
        var test = go.AddComponent<Test>();
        test.startRef = GoldenChestArt.ChestStart;
        test.loopRef = GoldenChestArt.ChestIdle;
        test.endRef = GoldenChestArt.ChestOpen;
        var seen = new List<string>();
        // Subscribed before Play so that the start of the first animation is recorded too.
        spine.AnimationState.Start += e => seen.Add(e.Animation.Name);
        test.Play();
        // Four simulated seconds have to cover the three animations. If one became longer, the
        // list or the completion check below could fail.
        host.RunFor(4f);
        Assert.Equal([GoldenChestArt.ChestStart, GoldenChestArt.ChestIdle, GoldenChestArt.ChestOpen], seen);
        Assert.True(spine.AnimationState.GetCurrent(0)!.IsComplete);
    }
}
