using Dayfarer.Engine.Timing;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Systems.Talents;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Systems.Talents;

public class TalentHeadManagerTests
{
    [Fact]
    public void Each_owned_character_with_talents_gets_a_named_manager_once_the_characters_load()
    {
        using var session = new HomeSession(new ManualClock(GameHosts.Start), new RecordingPreferences());
        var head = session.NewObject("Talents").AddComponent<TalentHeadManager>();
        Assert.Null(head.GetManager(CharacterIdEnum.PLAYER));

        session.Step();

        Assert.Equal([CharacterIdEnum.PLAYER, CharacterIdEnum.MASTER], head.TalentSystemManagers.Keys);
        Assert.Equal("PLAYER Talent System Manager ", head.GetManager(CharacterIdEnum.PLAYER)!.GameObject.Name);
        Assert.Equal(3, head.GetManager(CharacterIdEnum.MASTER)!.TalentTiers.Count);

        // A character without talents gets no manager, and nothing fails.
        SignalHub.Get<NewCharacterAddSignal>(session.Context).Raise(new NewCharacterAddSignalArgs(CharacterIdEnum.SHELBO));
        Assert.Null(head.GetManager(CharacterIdEnum.SHELBO));
    }
}
