using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Framework.World;

/// <summary>The hero half of <see cref="Tool"/>: owner chains and the conversions between hero categories, hero kinds and skin kinds.</summary>
public static class ToolHeroes
{
    extension(Tool)
    {
        /// <summary>The top of the actor's owner chain: itself when it has no owner, null for null.</summary>
        public static ActorEntity? GetRealOwner(ActorEntity? actor)
        {
            var current = actor;
            while (current?.OwnerActor is { } owner)
                current = owner;
            return current;
        }

        /// <summary>The base hero kind of a category; <see cref="ObjectType.Invalid"/> for anything else.</summary>
        public static ObjectType ConvertToObjectType(HeroCategory category) => category switch
        {
            HeroCategory.Hero_A => ObjectType.Hero_1,
            HeroCategory.Hero_B => ObjectType.Hero_2,
            HeroCategory.Hero_C => ObjectType.Hero_3,
            HeroCategory.Hero_D => ObjectType.Hero_4,
            HeroCategory.Hero_E => ObjectType.Hero_5,
            _ => ObjectType.Invalid,
        };

        public static bool ConvertToHeroType(ObjectType objectType, out HeroCategory category)
        {
            category = HeroCategory.Hero_A;
            if (!GameTool.ConvertToHeroType(objectType, out var value))
                return false;
            category = (HeroCategory)value;
            return true;
        }

        /// <summary>
        /// The kind to spawn for a hero kind given the selected skins: a base hero with a skin other than the
        /// first becomes its skin kind; everything else stays as it is.
        /// </summary>
        public static ObjectType ToSkinType(ObjectType objectType) =>
            ToSkinType(objectType, WorldManager.Instance.WorldData?.DictionaryHeroSkinData);

        internal static ObjectType ToSkinType(ObjectType objectType, IReadOnlyDictionary<HeroCategory, HeroSkinType>? selectedSkins)
        {
            if (!GameTool.ConvertToHeroType(objectType, out var category) || selectedSkins is null ||
                !selectedSkins.TryGetValue((HeroCategory)category, out var skin) || skin == HeroSkinType.Skin_A)
                return objectType;
            return objectType switch
            {
                ObjectType.Hero_1 => ObjectType.Hero_1_1,
                ObjectType.Hero_2 => ObjectType.Hero_2_1,
                ObjectType.Hero_3 => ObjectType.Hero_3_1,
                ObjectType.Hero_4 => ObjectType.Hero_4_1,
                ObjectType.Hero_5 => ObjectType.Hero_5_1,
                _ => objectType,
            };
        }
    }
}
