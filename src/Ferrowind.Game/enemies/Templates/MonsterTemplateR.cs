using System.Reflection;
using Ferrowind.Engine.Animation;
using Ferrowind.Game.Enemies.Types;
using Ferrowind.Game.Entities.Catalogues;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Ferrowind.Game.Enemies.Templates;

/// <summary>
/// Everything authored about one monster kind besides its look: the kind it is the template of, its type (by the
/// type's name), its category, the values of its <see cref="EnemyAttribute"/> records, its type's own parameters and
/// its animator's clips. Values not written keep the records' defaults.
/// </summary>
public sealed class MonsterTemplateR
{
    /// <summary>The monster kind (a <c>Monster_…</c> object type, or a boss kind the monster framework plays) the template describes.</summary>
    public ObjectType Kind;

    /// <summary>The monster type by name ("Melee", "Ranged"…): which set-up component and state machine play it.</summary>
    public string Type = "";

    /// <summary>A boss: it spawns as one, joins the boss list and feeds the boss bar.</summary>
    public bool IsBoss;

    /// <summary>The stats table the monster's level reads.</summary>
    public EnemyCategory Category;

    /// <summary>Height of the hit-point bar and floating numbers above the monster, in units.</summary>
    public float HpBarDisplayUpOffset = 2f;

    /// <summary>Factor on the monster's logic scale.</summary>
    public float LogicScaleFactor = 1f;

    /// <summary>Factor on the hit-stop time the monster receives.</summary>
    public float BeAttackFreezeAnimTimeFactor = 1f;

    public AIParam AIParam = new();
    public DropParam DropParam = new();
    public WalkEnemyMovementParam Movement = new();
    public AttakParam AttackParam = new();
    public EnemySfxParam SfxParam = new();
    public EnemyAudioParam AudioParam = new();
    public SkillParameter SkillParam = new();
    public Enemy10Parameter Enemy10Param = new();
    public Enemy12Parameter Enemy12Param = new();

    /// <summary>Items this monster's item loot must not offer.</summary>
    public DropExcludeData NomalExcludeData = new();

    /// <summary>The type's own parameters, by the set-up component's field names.</summary>
    public JObject Controller = new();

    /// <summary>The animator states the monster plays, with their clip lengths.</summary>
    public List<MonsterClip> Clips = new();

    /// <summary>The type the template names; set when the file loads.</summary>
    [JsonIgnore]
    public EnemyTypeInfo? TypeInfo { get; internal set; }

    /// <summary>The type's parameters as read; set when the file loads.</summary>
    [JsonIgnore]
    internal IReadOnlyList<(FieldInfo Field, object? Value)> Parameters { get; set; } = [];

    /// <summary>The animator controller built from <see cref="Clips"/>; set when the file loads.</summary>
    [JsonIgnore]
    public AnimatorControllerAsset? Animator { get; internal set; }

    /// <summary>
    /// Writes the template's values into a monster's attribute component, each record a copy of its own: written
    /// into the default records the component made for itself.
    /// </summary>
    public void ApplyTo(EnemyAttribute attribute)
    {
        attribute.EnemyCategory = Category;
        attribute.IsEnemyTheBoss = IsBoss;
        attribute.HpBarDisplayUpOffset = HpBarDisplayUpOffset;
        attribute.LogicScaleFactor = LogicScaleFactor;
        attribute.BeAttackFreezeAnimTimeFactor = BeAttackFreezeAnimTimeFactor;
        attribute.AIParam = RecordCopy.Into(AIParam, attribute.AIParam);
        attribute.DropParam = RecordCopy.Into(DropParam, attribute.DropParam);
        attribute.Movement = RecordCopy.Into(Movement, attribute.Movement);
        attribute.AttackParam = RecordCopy.Into(AttackParam, attribute.AttackParam);
        attribute.SfxParam = RecordCopy.Into(SfxParam, attribute.SfxParam);
        attribute.AudioParam = RecordCopy.Into(AudioParam, attribute.AudioParam);
        attribute.SkillParam = RecordCopy.Into(SkillParam, attribute.SkillParam);
        attribute.Enemy10Param = RecordCopy.Into(Enemy10Param, attribute.Enemy10Param);
        attribute.Enemy12Param = RecordCopy.Into(Enemy12Param, attribute.Enemy12Param);
        attribute.NomalExcludeData = RecordCopy.Into(NomalExcludeData, attribute.NomalExcludeData);
    }

    /// <summary>Sets the type's authored parameters on a set-up component of the template's type.</summary>
    public void ApplyTo(EnemyController controller)
    {
        foreach (var (field, value) in Parameters)
            field.SetValue(controller, RecordCopy.Copy(value));
    }
}
