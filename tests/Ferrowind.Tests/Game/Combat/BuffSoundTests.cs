/*
 * Applies a beat back buff to an attack of the hero and checks that the matching sound is played
 * once and the attack's buff record is marked.
 */
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Ui.Audio;
using Ferrowind.Tests.Game.Heroes;

namespace Ferrowind.Tests.Game.Combat;

[Collection(EngineCollection.Name)]
public sealed class BuffSoundTests
{
    [Fact]
    public void ABeatBackBuffSoundsOnTheHeroAsItAmendsTheAttack()
    {
        using var scene = new HeroScene("Hero_1");
        var audio = new RecordingAudio();
        // The recorder has to be the player's clip source before the buff is applied, or the sound
        // would not reach its list.
        SingletonEx<AudioPlayer, IAudioClipManagerProxy>.CreateSingleton(audio);
        AttackBuff? buff = new AttackBuff();

        new BeatBackBuff { Damage = 5, BeatBackFactor = 2f }.ApplyAttack(ref buff, scene.Hero);

        Assert.Equal([AudioClipType.ItemEffect_WindBeatBack], audio.Played);
        Assert.True(buff!.IsBeatBack);
    }
}
