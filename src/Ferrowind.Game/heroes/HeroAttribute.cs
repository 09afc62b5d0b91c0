using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Newtonsoft.Json;

namespace Ferrowind.Game.Heroes;

/// <summary>The hero's hurt and death voices.</summary>
public sealed class HeroAudioParam
{
    public AudioClipType MouthHurtSound;
    public AudioClipType DeadSound;
}

/// <summary>
/// A hero's tunables, as its content record gives them, and its run counters: experience, gold and meat, the level
/// thresholds and the combat values that the level's upgrade row, the equipment and the talents produce. The
/// members marked ignored are written at run time only.
/// </summary>
public class HeroAttribute
{
    private int _exp;
    private int _gold;

    [JsonProperty("Category")]
    public HeroCategory HeroCategory { get; set; }

    public HeroSkinType HeroSkinType { get; set; }

    [JsonIgnore]
    public ActorHealth Health { get; } = new();

    [JsonIgnore]
    public ActorLevel Level { get; } = new();

    [JsonIgnore]
    public int ThisLevelExp;

    [JsonIgnore]
    public int NextLevelExp;

    public MovementData Movement = new();

    public float HurtPostInterruptPercentage = 0.8f;

    public SkillParam Skill_A_Param = new();
    public SkillParam Skill_B_Param = new();
    public SkillParam Skill_C_Param = new();
    public SkillParam Skill_D_Param = new();
    public SkillParam Skill_A1_Param = new();
    public SkillParam Skill_A2_Param = new();
    public SkillParam Skill_A3_Param = new();
    public SkillParam Skill_A_Param_E1 = new();
    public SkillParam Skill_A1_Param_E1 = new();
    public SkillParam Skill_A2_Param_E1 = new();
    public SkillParam Skill_A3_Param_E1 = new();

    public SkillExtraParam SkillExtraParam = new();

    [JsonIgnore]
    public float AdditionMissChance;

    [JsonIgnore]
    public float AdditionReduceDamageRatio;

    public float HpBarDisplayUpOffset = 2f;

    [JsonIgnore]
    public float MissChance;

    [JsonIgnore]
    public float CriticalChance;

    [JsonIgnore]
    public float CriticalRatio;

    /// <summary>1 plus the talents' attack speed; the idle auto-attack waits 0.6 / this.</summary>
    [JsonIgnore]
    public float AttackSpeed = 1f;

    public float AttackFreezeAnimTime = 0.15f;

    public float AttackFreezeAnimTimeLong = 0.35f;

    public SfxParam SfxParam = new();

    public HeroAudioParam AudioParam = new();

    public event Action<int>? OnExpChanged;

    public event Action<int>? OnGoldChanged;

    [JsonIgnore]
    public int Exp => _exp;

    [JsonIgnore]
    public int Gold { get => _gold; set => _gold = value; }

    [JsonIgnore]
    public int Meat { get; set; }

    /// <summary>The eleven skill records in the order the level table writes them.</summary>
    [JsonIgnore]
    public IEnumerable<SkillParam> SkillParams =>
    [
        Skill_A_Param, Skill_B_Param, Skill_C_Param, Skill_D_Param, Skill_A1_Param, Skill_A2_Param, Skill_A3_Param,
        Skill_A_Param_E1, Skill_A1_Param_E1, Skill_A2_Param_E1, Skill_A3_Param_E1,
    ];

    /// <summary>The record of a main skill (A to D, A1 to A3); none for other values.</summary>
    public SkillParam? GetSkillParam(SkillType skill) => skill switch
    {
        SkillType.Skill_A => Skill_A_Param,
        SkillType.Skill_B => Skill_B_Param,
        SkillType.Skill_C => Skill_C_Param,
        SkillType.Skill_D => Skill_D_Param,
        SkillType.Skill_A1 => Skill_A1_Param,
        SkillType.Skill_A2 => Skill_A2_Param,
        SkillType.Skill_A3 => Skill_A3_Param,
        _ => null,
    };

    public void AddExp(int amount)
    {
        _exp += amount;
        OnExpChanged?.Invoke(_exp);
    }

    public void ResetExp(int value)
    {
        _exp = value;
        OnExpChanged?.Invoke(value);
    }

    public void AddGold(int amount)
    {
        _gold += amount;
        OnGoldChanged?.Invoke(_gold);
    }

    /// <summary>Never leaves gold below 0.</summary>
    public void ConsumeGold(int amount)
    {
        _gold = Math.Max(_gold - amount, 0);
        OnGoldChanged?.Invoke(_gold);
    }

    public void ResetGold()
    {
        _gold = 0;
        OnGoldChanged?.Invoke(0);
    }

    public void AddMeat(int amount) => Meat += amount;

    /// <summary>A fresh copy of the tunables for one hero object (run counters start empty).</summary>
    public HeroAttribute CloneTunables() =>
        JsonConvert.DeserializeObject<HeroAttribute>(JsonConvert.SerializeObject(this, CopySettings), CopySettings)!;

    // Read and written through reflection: no accessor is generated per member in the frame a hero first wakes.
    private static readonly JsonSerializerSettings CopySettings = new()
    {
        ContractResolver = new Framework.Core.ReflectionContractResolver(),
        Converters = { new Newtonsoft.Json.Converters.StringEnumConverter() },
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };
}
