/*
 * Translates between object kinds and fixed GUIDs through two lookups that are both built from one
 * table of texts. The position of a text in that table is the numeric value of its kind, so the
 * forward lookup is a plain array index and the reverse one is a dictionary from GUID to that same
 * index. Both are filled once, when the type is initialized, first the array and then the
 * dictionary out of the array, and the code here only reads them afterwards. A malformed or
 * repeated text therefore surfaces as a type initialization failure on use of the class, not as a
 * wrong answer for one kind. The two directions treat unknown input differently: a number outside
 * the table throws from the array access, while an unknown GUID gives null.
 */
namespace Ferrowind.Game.Entities.Catalogues;

/// <summary>
/// A fixed GUID per object kind, both ways. The texts never change once given: they name kinds in
/// places where a number could be renumbered by mistake.
/// </summary>
public static class ObjectTypeGuid
{
    /// <summary>
    /// Indexed directly by the numeric value of the kind, so the table must have a row for each
    /// value from 0 up to the highest one in use, without gaps. The rows run from 0 to 307, which
    /// makes 308 entries; a cast value of 308 or of -1 makes GetGuid throw
    /// IndexOutOfRangeException. This field must stay declared above the dictionary field, because
    /// static initializers run in the order they are written. The readonly keyword fixes only the
    /// reference and not the elements, so the array should stay private to keep the two lookups in
    /// step.
    /// </summary>
    private static readonly Guid[] _objectTypeToGuidMap = BuildGuids();
    /// <summary>
    /// Derived from the array above and not from a second parse, so both directions hold the same
    /// values. If this line were moved above the array field, BuildMap would receive null and fail
    /// on its Length, and the type could not be initialized. The row for Invalid is in here like
    /// the others: its GUID gives back ObjectType.Invalid, not null, so a caller that wants a
    /// usable kind has to check for both results. Lookups compare Guid values, not text, so the
    /// letter case or format a GUID was once written in plays no part.
    /// </summary>
    private static readonly IReadOnlyDictionary<Guid, ObjectType> _guidToObjectTypeMap = BuildMap(_objectTypeToGuidMap);

    /// <summary>The GUID of <paramref name="type"/>; a number outside the catalogue is the caller's error.</summary>
    public static Guid GetGuid(ObjectType type) => _objectTypeToGuidMap[(int)type];

    /// <summary>The kind with that GUID, or null when no kind has it.</summary>
    public static ObjectType? GetObjectType(Guid guid) =>
        _guidToObjectTypeMap.TryGetValue(guid, out var type) ? type : null;

    /// <summary>
    /// Parses the whole table up front, so that GetGuid costs one array access and no parsing. It
    /// runs once, from the initializer of the array field, and takes its size from the table alone:
    /// it never compares the number of rows with the number of declared kinds. A kind added to the
    /// enum without a row at its value therefore passes through here unnoticed and fails only when
    /// GetGuid is asked for it.
    /// </summary>
    private static Guid[] BuildGuids()
    {
        // Kept in a local because GuidTexts creates a new array on each call; calling it inside
        // the loop would rebuild all 308 strings' array for each row. The texts are needed only
        // until they are parsed, and nothing holds on to them after this method returns. The order
        // of the rows carries the meaning here, so a row has to move together with its kind: if
        // the value of a kind changes, its text must go to the new index, or the kind silently
        // takes over another kind's GUID.
        var texts = GuidTexts();
        // Has the same length as the table, so an index means the same kind in both arrays.
        // Removing a row from the middle shortens this array and shifts what follows: without row
        // 4, the value 5 (Chest_Items) would get the GUID that belongs to Chest_Lottery, and so on
        // down the table, and only the last value, 307, would throw. No check here would catch the
        // shift.
        var guids = new Guid[texts.Length];
        // Copies position for position, without sorting or skipping. For example, the text at
        // index 4, which starts with 8554c94f, becomes guids[4], and that is what GetGuid returns
        // for the kind with the value 4, Chest_Exp. Guid.Parse throws FormatException on a text
        // that is not a GUID, so a typing error that breaks the format stops initialization; one
        // that merely swaps a hexadecimal digit still parses and gives the kind a different
        // identity.
        for (var i = 0; i < texts.Length; i++)
            guids[i] = Guid.Parse(texts[i]);
        // Each slot has been set by now, since the loop covers the full length. The array returned
        // here becomes the forward lookup, and the same instance is then passed to BuildMap, so it
        // must not be changed between the two steps.
        return guids;
    }

    /// <summary>
    /// Inverts the array: the index becomes the value and the GUID becomes the key. It relies on
    /// the array being complete and on each GUID occurring once, which together make the round trip
    /// hold: GetObjectType(GetGuid(kind)) returns the same kind for each value from 0 to 307. It
    /// only reads its argument.
    /// </summary>
    private static IReadOnlyDictionary<Guid, ObjectType> BuildMap(Guid[] guids)
    {
        // The capacity is the final number of entries, 308 for the present table, so the
        // dictionary does not have to grow and rehash while it is being filled. It is a matter of
        // cost only; the content would be the same without it.
        var map = new Dictionary<Guid, ObjectType>(guids.Length);
        // Uses Add and not the indexer so that a repeated GUID throws ArgumentException. With the
        // indexer the later row would quietly win: if rows 13 and 14 had the same text, the GUID
        // of Orb_Exp would come back as Orb_Gold. The cast from the index does not check that the
        // enum declares such a value, so a surplus row at the end would be mapped to a number
        // without a name. A copied row therefore needs its own new text as well as the right
        // position.
        for (var i = 0; i < guids.Length; i++)
            map.Add(guids[i], (ObjectType)i);
        // Handed out under the read-only interface, so the code that holds the field has no method
        // for adding or replacing entries. Once type initialization has finished nothing writes to
        // the dictionary, and a Dictionary that is only read can serve several threads at once
        // without a lock.
        return map;
    }

    // Index = ObjectType value.
    private static string[] GuidTexts() =>
    [
        "d3b428c3-3111-4886-91fb-11c6dac4e7cb", // 0 Hero_1
        "9775f880-95fa-48d3-96c6-b7c16913e134", // 1 Monster_02_MoChong_1
        "b4986e55-a68b-43d3-a8fa-a026f9f261dc", // 2 Monster_01_PuTongHuanMo_1
        "1c1ab701-ce53-4ed5-8728-16d2d9e4b341", // 3 Monster_03_DuoLuoHuanMo_1
        "8554c94f-cce1-4b6e-8cb6-e23b6e2bbb9a", // 4 Chest_Exp
        "13e10fed-67de-4704-a5bb-1023f8cc73bc", // 5 Chest_Items
        "e1a63ca9-60dc-4d9d-9918-83c3340144f1", // 6 Chest_Lottery
        "e92c79d0-9a20-4d83-a27b-da0bdc19163c", // 7 Effect_MeshwireAura
        "0b689212-f614-4db7-8813-1af0ecc0755c", // 8 Map_SphereTrigger
        "690306fa-d29c-4870-b65f-249c99a44f3d", // 9 Map_BoxTrigger
        "712b505e-b45d-4b8d-9612-375fe73c7d03", // 10 Bullet_Hero_Girl01_Skill_A
        "edad9fc0-6b4a-4c4a-9f70-d92f02641850", // 11 Bullet_Monster_03
        "c925e503-1ab6-4404-919c-eafea3cdf884", // 12 DamageZone_Bomb_JinQianJian
        "2b884927-8ea9-4410-93af-e6a4f937705e", // 13 Orb_Exp
        "7cac4000-d94a-4f8c-a362-b945163b04bb", // 14 Orb_Gold
        "871c7887-8852-4fbc-ae6d-40568c43c209", // 15 Orb_Hp
        "870c2e68-f6b7-47da-86b3-cee0889fa8a4", // 16 Item_SanQingLing_1
        "2229324f-d29e-4b13-8a02-d33ff6c8039e", // 17 Item_JinQianJian_2
        "2736a682-38db-46b4-9d62-49e897215f8e", // 18 Item_QianKunJing_3
        "48bc3737-add5-4ff6-8c82-57d1131a7557", // 19 Item_RuYi_4
        "ed4cc48b-0306-49b6-82e7-62c1385e10eb", // 20 Item_XianTao_5
        "c1a688f2-89c9-41f0-9c03-991e00d786a3", // 21 Item_JiuLongJian_6
        "39b3c64c-f44e-456f-a1ca-f2b3b8b39f81", // 22 Item_HuiGuangZhiHuan_7
        "b6e26294-3d7a-4f8c-82e5-832e24d00315", // 23 Item_JiZouLangXue_8
        "6ff40227-cb4e-41c4-8aed-71deaa422be2", // 24 Item_LingChanYuYi_9
        "97b684e7-a151-4376-86a3-80b8abb6df09", // 25 Item_WuCaiHuanJie_10
        "969222c9-cdde-4da4-b66d-1d60bda4348d", // 26 Item_DianJingShuBiao_11
        "b6eb8664-810e-459f-a0f6-8ef0f7735448", // 27 Item_ZhenYuanShuiJing_12
        "b71f143b-24ff-4e34-88fb-c6987c16b12c", // 28 Item_ShanHaiZhen_13
        "84e76f2c-7bb1-4c78-b164-6862d8069b0f", // 29 Item_BuXiangChangJuan_14
        "49540c38-8e9d-485a-945b-4008de7e561f", // 30 Item_KSBaoYangShui_15
        "8ecac974-4860-4284-b0e9-66a740b86b5a", // 31 Item_LiuJinTouGuan_16
        "3be517a2-2003-4b80-8c32-1feede6d323a", // 32 Item_LPhone_17
        "9ce42afc-4f97-48e4-baca-1329f2fe504c", // 33 Item_JiaoXingYuBei_18
        "1a77e5ab-4f69-4160-9743-551bddc999ec", // 34 Item_LiuGuangMianJu_19
        "bf6742ae-5ab0-4caf-9173-6b81c61c09b6", // 35 Item_SiYangFangZun_20
        "5ca255d4-a501-41ac-84fb-521d9c214574", // 36 Item_ZhenTanFuWenMu_21
        "6323bbd4-35d9-49a1-b4f5-de4b02d2c524", // 37 Item_GanLuWan_22
        "22196da8-fe57-43f1-9c49-5d09bd275826", // 38 Item_HunTianLing_23
        "fa4dbb06-a07a-462b-b0ab-4efd7fdd29d4", // 39 Item_DuoYunKui_24
        "26db91e1-4d3f-41bb-8256-aad3dca0ba32", // 40 Item_HuanYueMoRen_25
        "8a2e420d-9bc1-421e-ac1c-f05e766daf56", // 41 Item_PoLeiJian_26
        "3223ffa7-7a2f-49a5-a48c-eb72ffae21e8", // 42 Item_JingLeiBaoYin_27
        "12847d17-d6f1-426f-9d2c-f55d7a5c991f", // 43 Item_LeiPoZhanGuiYin_28
        "c88739c7-0574-4032-bc33-ef3af8aef69c", // 44 Item_YuLeiWanShenLing_29
        "3bd9c83f-302b-4bdd-84dc-ced03cf64f6b", // 45 Item_WuLeiHaoLing_30
        "84b61b86-61da-4b8a-9430-5500b2085657", // 46 Item_XuanNvBanZhi_31
        "2f49dd34-6ab9-4215-adbb-490b228379d6", // 47 Item_LongJiaoChui_32
        "54eff3bb-4de0-4220-9966-0a129e4aa690", // 48 Item_WuXingHuanRen_33
        "9daf0f88-8174-4200-af45-6f4e77282671", // 49 Item_YuFengBanZhi_34
        "fa5ab5f6-8868-4ab1-8f64-7b85f0fda5ff", // 50 Item_FengLingZhaoYin_35
        "f1186677-fab2-4dd2-91f2-5fed5d83ec01", // 51 Item_XiangLongBaoYin_36
        "19ccebb9-454d-4a98-b06b-de0a86c52fc3", // 52 Item_FuLongFaGu_37
        "cde4c40a-62b5-4253-9904-4888571cc5a5", // 53 Item_DongLingTouGuan_38
        "5cb54e9e-02a9-4510-bad6-701d918e0a78", // 54 Item_JinJueDiZunHuan_39
        "1ff32200-e8d0-486a-918f-364dabf977fd", // 55 Item_ZhenWuYong_40
        "fa131af6-bbc1-40c9-96fb-22e99097b8ad", // 56 Item_ZiXiaoHuoGuangYin_41
        "47f5e8cc-4bff-4181-8056-38997b6b3a5d", // 57 Item_FenLongFaSheng_42
        "a1643c56-2b7e-4a18-81f7-e05fb3df9869", // 58 Item_LiuJinZiHuoLing_43
        "8a01362c-09d7-4678-a850-217c7f164ee6", // 59 Item_DiYanJinKui_44
        "a09adacf-d16b-499e-8ffb-f6a682ec2056", // 60 Item_ZhuQueLuoPan_45
        "40767f05-ac72-47c1-9846-9498b8f64258", // 61 Item_HanShuangFuQi_46
        "ff2a33a8-e118-49f0-8be6-f9ec9f2e2be9", // 62 Item_XuanLingBaoYin_47
        "06a56ea9-f2b6-4c7f-8603-038a6b54fed5", // 63 Item_JingTianZhuanZhuan_48
        "1ef3aa7a-1f48-4fe4-af73-ff06fe7999c6", // 64 Item_LengXiaoYuKui_49
        "3f290fb5-0832-4afb-86ab-4dd30004e2fe", // 65 Item_ZiWeiYuLing_50
        "3719ab1f-e491-47b8-9d18-e71166c36785", // 66 DamageZone_FireCircle_ZiXiaoHuoGuangYin
        "a293ec98-1d75-4084-9244-03c65414a6b7", // 67 DamageZone_IcePillar_JingTianZhuanZhuan
        "2231f171-65ae-421a-86da-a8f01ab7abdc", // 68 DamageZone_FireExplosion_DiYanJinKui
        "bbf320d6-26f4-49c8-8e4e-64f542b1a46c", // 69 DamageZone_Fire_FenLongFaSheng
        "c2a9158a-aa96-4675-8e24-147984b0054e", // 70 DamageZone_OrbitFireBall_LiuJinZiHuoLing
        "9f005c76-9871-429d-a4aa-2f8cca7dedef", // 71 Bullet_FireBall_LiuJinZiHuoLing
        "fc63073c-d624-4054-bcc7-a5e98c517e43", // 72 DamageZone_IceStorm_HanShuangFuQi
        "68117bda-0cba-4754-8e30-8a1577d384dc", // 73 DamageZone_IceExplosion_LengXiaoYuKui
        "30c1c0fc-3212-4fb1-800c-83656e27cf22", // 74 Ghost_Ice_ZiWeiYuLing
        "d51df58f-b3fa-42b5-ad0d-749756f65a1a", // 75 Ghost_Fire_ZhuQueLuoPan
        "91ea50ec-d16e-4c43-8c7c-55c7b17841ca", // 76 Ghost_Earth_ZhenWuYong
        "e53a6d8f-3f62-40f2-ace0-43c17df1dda6", // 77 Ghost_Wind_FengLingZhaoYin
        "fec9d260-97c2-4009-894d-dde370283cf8", // 78 Ghost_Thunder_WuLeiHaoLing
        "4860679a-0c31-4a7c-b9a1-323ffb0d4d53", // 79 Monster_01_PuTongHuanMo_2
        "fa7de218-b6bd-46d5-afe4-dbc6e8baef90", // 80 Monster_05_JiSiMo
        "d5aeca5e-c165-4730-bcf4-1466c5e48de8", // 81 Monster_03_DuoLuoHuanMo_2
        "1d5ebb6d-3050-454e-9d5e-860f2c23ba00", // 82 Monster_02_MoChong_2
        "82ec3089-854c-4193-8f8d-85960f78af1c", // 83 Monster_06_HuanMoZhaoHuanShi
        "0ed50c86-0037-4802-8925-1648b0da094f", // 84 Monster_04_FengKuangHuanMo
        "c1b125fe-4c31-44e7-9ee9-03382bcd2fb9", // 85 DamageZone_Monster_XiaoRuan
        "e61416d3-0a10-41f0-892d-b4b0dd80f381", // 86 Hero_2
        "708e31b7-7d02-4586-a6fd-a96ed10a2714", // 87 Bullet_Hero_2_Boomerang
        "6fc2d12d-d106-4bb5-a57d-303248afa439", // 88 Monster_04_SenLin_FengKuangHuanMo
        "23a34df0-5679-4238-9b90-07b4b0042371", // 89 Gpe_Breakable_Test
        "152fe4b5-e707-44b2-9826-36983c20feaa", // 90 Item_JingMeiFaQi_S1
        "f85f911d-c7cb-440f-8b3e-5d5bdf7862b9", // 91 Item_JinQiLinPeiShi_S2
        "566836b1-5c2f-48b9-b162-e530a3659fc7", // 92 Item_RiJiCanPian_S3
        "a7bc130d-0242-4c7d-95ac-a8a85bbf5b9b", // 93 Item_ShuangYuFuShenFu_S4
        "13e0076d-192e-4455-a69b-0b5381c4dde4", // 94 Item_YuJueSuiPian_S5
        "12dfc548-6e3c-4ef1-961f-1c2190a5d9b6", // 95 Item_JunYingCaoTouShi_S6
        "7557f95e-c01f-4dc4-ad68-85b8f76bd21e", // 96 Item_SheLiJinTa_S7
        "512640be-6f9f-4f83-97ae-29d12746f29a", // 97 Item_ShanHaiZhengShi_S8
        "c7d5aea1-aa9b-4f68-b99d-8acaa8c85869", // 98 Item_ShuangYuFuShenFu_S9
        "ae7d32ea-40e0-4c42-87f2-be79a3af1a39", // 99 Item_YuJueSuiPian_S10
        "957c4237-3c5b-49b0-b226-51a83a6f283e", // 100 Item_RuXueTongZhi_S11
        "acae08a3-78e5-475b-80cc-464feb5ae251", // 101 Item_YuQiLinPeiShi_S12
        "ef914d74-eaf8-4ed8-b91f-6da151c29d61", // 102 Item_TianHuangXiangLian_S13
        "bb44355f-0f03-4ddc-bbc2-cfa79efbb34c", // 103 Item_ShuangYuFuShenFu_S14
        "1ab5c917-8cb8-4bec-bfdd-0dba3064d3cb", // 104 Item_YuJueSuiPian_S15
        "927353ae-d343-414a-a78c-221e805b7249", // 105 Item_FengXueYuXiao_S16
        "14e24096-929b-4b28-a973-ee582882db44", // 106 Item_BaFangXinShi_S17
        "a6077a1f-aed2-468a-b963-37729b230ae5", // 107 Item_BingHuangXiangLian_S18
        "962d198a-54b5-4205-b411-e4da6a295fa8", // 108 Item_ShuangYuFuShenFu_S19
        "06cd34e5-39f5-4389-a106-6e4930b84115", // 109 Item_YuJueSuiPian_S20
        "e64bda4f-96b3-4523-a9a4-20182d14351a", // 110 Item_WuGuangSheLiZi_S21
        "c441daa8-691f-4b57-a9f9-4fe9e8f20da5", // 111 Item_RiJiCe_S22
        "cc68ef40-de54-4cdf-9ab5-a52f3f8fa487", // 112 Item_HeiShi_S23
        "3349c721-834f-4ee8-b31c-0a6c86a99970", // 113 Item_ShuangYuFuShenFu_S24
        "4715b83f-45f6-42ed-ae9f-2bb55e838be7", // 114 Item_YuJueSuiPian_S25
        "64205e58-52ee-4979-96b8-cf76ff06791f", // 115 Monster_09_FengKuangMoChong
        "1c319ce0-4313-489f-9e0f-5797e66eefc2", // 116 Monster_09_FengKuangMoChong_Small
        "fd000357-5a45-4f2e-8fde-e32b61c668aa", // 117 Monster_08_MoXinSuiCong
        "218b38d9-b5f1-447f-a183-2d32d04f6f92", // 118 Bullet_Boss_01_XingTian_AirFlow
        "196b07f6-e92d-4a19-a90d-fbb4e5d85424", // 119 Boss_01_XingTian
        "10caf2a0-c62b-4c39-863f-5c0456555b6b", // 120 Monster_07_MoHuaShouYinShiBing
        "10ec1e53-efd3-48e3-94b4-da79a92aa15f", // 121 Monster_06_HuanMoZhaoHuanShi_2
        "f30fd17c-a880-4512-afaa-e076f6263dda", // 122 Gpe_Breakable_FanGaiLaJiTong
        "1b9c26c2-bc13-4473-b23c-48626c654160", // 123 Gpe_Breakable_QiYouTong
        "f39e7793-bdb0-4d1b-a2de-acf1729121d6", // 124 Gpe_Breakable_YuanXingLaJiTong
        "ac66a408-9e61-44e0-8843-3d18a9d28ec2", // 125 LevelPortal_1
        "1802fd5d-2420-4bf6-861b-65f483024690", // 126 Ghost_Wind_HangOutWind
        "aebb29e0-ce9b-47d6-80aa-e107d88968d2", // 127 Bullet_IceBall_XuanLingBaoYin
        "d193e53d-1818-40b5-bd53-1a2bf0d7bb39", // 128 Bullet_EarthBall_DongLingTouGuan
        "e23bec90-759a-4685-8ade-a310fbcce07b", // 129 Bullet_Thunder_LeiPoZhanGuiYin
        "6ed4b15f-79af-410c-b4ca-cd4355b946be", // 130 Bullet_Thunder_PoLeiJian
        "08db3758-1967-4435-92f3-21ab7862f2e5", // 131 Bullet_Thunder_JingLeiBaoYin
        "29b50f87-36c5-467c-9cde-e0b28e1668d5", // 132 Hero_3
        "f587058b-5937-4022-b456-91c75ed13df7", // 133 DamageZone_Monster_XiaoRuan_SenLin
        "d04becc4-dacb-4cf6-96de-130ca568106a", // 134 Door_Boss_1_Entrance
        "9ea08f09-758e-47e3-afd0-293b94dfc40a", // 135 Door_Boss_1_Entrance_Closer
        "52c836f3-266c-422b-ae9c-bd055a3fdd81", // 136 Bullet_Hero_Girl02_Skill_C
        "47183de7-64c7-49c1-8377-98ea525fb490", // 137 DamageZone_EarthCircle_XiangLongBaoYin
        "33de8fba-90a3-42e9-90c1-dbbc0d55a7b2", // 138 DamageZone_OrbitThunderBall_YuLeiWanShenLing
        "b4bb8fe3-616c-468c-b545-bba0f5f6ef3f", // 139 Bullet_ThunderBall_YuLeiWanShenLing
        "b49eaa2f-78ce-4927-a819-dc97b5cc89d1", // 140 DamageZone_Wind_YuFengBanZhi
        "9b9f91e6-ee26-4d26-8450-b8fea8939ddb", // 141 Bullet_Wind_WuXingHuanRen
        "840f3e25-f8e9-4378-9d52-fa2a0d5d74a7", // 142 Hero_4
        "08e9fc76-ffff-4027-a36e-780bb05ff5db", // 143 Hero_Teacher
        "54700d88-fe1c-4ba3-bd54-e6bc1d5dc8c2", // 144 DamageZone_OrbitEarthBall_JinJueDiZunHuan
        "0fa9de1f-e496-4b47-a954-259cde7a5cd5", // 145 Bullet_EarthBall_JinJueDiZunHuan
        "8ce8811a-21c4-4c9f-a000-98c64176b51b", // 146 DamageZone_EarthCircle_FuLongFaGu
        "7354d8fa-90e6-48c3-94e7-aa571ebbcef8", // 147 DamageZone_WindCircle_XuanNvBanZhi
        "452e0178-1174-4f52-9081-3affad161b8c", // 148 Boss_02_HouWang
        "39c9cf9e-8743-4bc5-a7cc-6cfd2f032e3f", // 149 DamageZone_Boss_02_HouWang_Cross
        "562a7f5a-edf9-4271-b528-4a3357b7984b", // 150 DamageZone_Boss_02_HouWang_Thunder
        "6573217d-5fc8-408b-ae97-60c1b84e1cfe", // 151 Monster_JingYing_PuTongHuanMo_1
        "8049ad1b-dab8-425f-9b50-249f3c6313de", // 152 Monster_JinYing_MoChong_1
        "61919166-803e-4768-8ee6-25073c4bdd08", // 153 Bullet_Hero_Girl03_Skill_C
        "c6d89070-822c-4100-b181-2dee52b9592a", // 154 DamageZone_Girl03_Snake_Bind
        "dbe3b3f8-1bb0-4826-a084-ce09f9c3a5e5", // 155 DamageZone_Girl03_Snake_Explode
        "aa8a693b-50b7-4505-b898-39c1ea83ab55", // 156 Door_Teleporter
        "589e5c39-0eb3-4210-9a0c-3bf3e3ee092d", // 157 Hero_5
        "37835f24-7631-4634-ae1e-a39dcc1f3477", // 158 Door_Boss_2_Entrance
        "e14278aa-53fa-4ee4-80dc-5ff8778f3989", // 159 DamageZone_Girl_04_Skill_B
        "3f71b709-f698-46a5-be34-403a6464f545", // 160 Bullet_Hero_Girl_04_Skill_C
        "0df27cd2-dacd-4c8a-bbb9-35950993fdcf", // 161 DamageZone_Girl_04_Skill_D
        "2dca060b-418f-4078-8f55-fc1add093f3d", // 162 Monster_05_SenLin_JiSiMo
        "e3502acf-0408-41a1-b1d9-1ebd7a4ccbd4", // 163 Gpe_Breakable_MoGu
        "6a73eb5d-6aa3-4152-86a4-f80eccdd9367", // 164 Monster_10_MoXinTianJiang
        "379086f0-f052-42c8-8313-410e4c7bf3cc", // 165 Monster_11_MoXinXuanNv
        "a7040bba-5550-4641-a9a7-385011eb67df", // 166 Monster_12_MoXinTaiZun
        "f079de7c-4cd5-4a7d-b092-23e7174a441a", // 167 Chest_Exp_SenLin
        "55da3ddb-1aa3-4635-bee4-a7bd9abee57d", // 168 Chest_Items_SenLin
        "d5b6b524-b39d-401f-90c3-e56eff1ca9eb", // 169 Boss_04_HouYa
        "f30e3448-be55-4333-b1a2-d6755bb7d081", // 170 Bullet_Boss_04_HouYa_DarkBall
        "d71c63d1-021e-4094-8fc2-f3fd029ad412", // 171 Boss_04_HouYa_Clone
        "0301c08f-ec53-4618-a742-c4e91fc59ec6", // 172 Monster_06_HuanMoZhaoHuanShi_3
        "879a28d7-a691-4b23-90cb-e6b316d358bf", // 173 DamageZone_Boss_04_HouYa_Trap_A
        "f37e1bd6-cf60-49a8-af55-93e22a5e145a", // 174 DamageZone_Boss_04_HouYa_Trap_B
        "8edfa9d2-e9d1-4c43-9ac4-907a837e0bb5", // 175 Door_Boss_3_Entrance
        "d1e39c4d-2254-479c-8459-383f9275bd1f", // 176 Door_Boss_4_Intro_Dialog_Trigger
        "8cf239bf-5348-4f84-beaf-eb59184e5c5e", // 177 Gpe_Breakable_TanZi
        "4dcbeb38-6510-4a75-8c5b-413fffc38584", // 178 Gpe_Breakable_PingGuo
        "bb17fdcc-ceed-4092-a8f1-69e7110a869c", // 179 Gpe_Breakable_SenLin_SanGeDan
        "f85cd5de-3b87-43e0-a249-afae144b910d", // 180 Gpe_Breakable_SenLin_YiGeDan
        "4f3bc38a-d4a5-4e58-9a5a-a9f0e12b3084", // 181 Gpe_Breakable_ZhuZi01
        "b98b4cb1-7629-4d24-be68-e74b258e779f", // 182 Gpe_Breakable_ZhuZi02
        "ad300ae8-1937-4836-b49d-657ee076eb00", // 183 Monster_JingYing_HuanMoZhaoHuanShi_2
        "cba877a8-008b-4392-ac34-e438941e1ff9", // 184 Monster_JingYing_MoHuaShouYinShiBing_1
        "ab53a49c-ebf8-4ca4-917a-33ee65ad22c9", // 185 Monster_JingYing_SenLin_JiSiMo
        "7a65f8ba-211d-4f66-b144-f24575b9868f", // 186 Gpe_Breakable_ChengShi_SanGeDan
        "cce3c01c-40e5-4b79-8492-030dd2894cdd", // 187 Gpe_Breakable_ChengShi_YiGeDan
        "2197698c-56e0-4df2-8b41-643563100322", // 188 Monster_05_CiYuan_JiSiMo
        "c2f53d78-0fe4-41b1-b3bc-7ae2ab55975d", // 189 Monster_JingYing_MoXinTianJiang
        "0e700af4-afde-4a4f-bbf7-6d4f1a90c79a", // 190 Monster_JingYing_MoXinXuanNv
        "0bda4ff5-15a0-438c-a6d1-a6318ed8dfa3", // 191 Boss_04_HouYa_FuLing
        "a9d2e7b2-47cb-4064-bd15-08b30f65d047", // 192 Bullet_XuanNv
        "029ab79f-c8f4-44f2-8652-78c64b04dd11", // 193 Gpe_Breakable_KongMuXiang
        "69eb0d4c-ab4d-4de5-8167-6f9bbd82fbd3", // 194 Gpe_Breakable_MuTouHe
        "c75734d3-1562-44d6-a3b6-393f04696a3d", // 195 Gpe_Breakable_ManMuXiang
        "7064a5d4-c2b6-4ec2-bcc9-30d66485cb73", // 196 DamageZone_Boss_01_XingTian_Bomb
        "539e8cd9-c0ff-43bd-bc77-7bfeef39ccb3", // 197 LevelPortal_3
        "166b51ae-81f0-4263-adc8-cfca53a50522", // 198 Item_YuJinPing_A1
        "3448680c-e322-46b5-9772-cafe08b9b3db", // 199 Hero_2_1
        "b26c03ec-5651-47ab-8114-2eeaad8a9629", // 200 Item_JingLeiBaoYin_A2
        "7ad6889d-e813-44fd-86d4-33ba2169d780", // 201 Item_XuanNvBanZhi_A3
        "e6ea79c7-6a87-4788-bbce-e06f7c5d29d8", // 202 Item_FuLongFaGu_A4
        "dde92b64-0105-4092-a471-102636cbe84f", // 203 Item_LiuJinZiHuoLing_A5
        "90739081-42ab-47c5-a79d-94f8ff117306", // 204 Item_HanShuangFuQi_A6
        "81f86c28-6184-41aa-83f3-ff9dabc146e9", // 205 Hero_1_1
        "c8d43a63-7946-420d-912d-2acb61614478", // 206 Item_XuanMiaoPing_A7
        "a76a808e-7fa8-4462-a75d-84e7e66f1f6a", // 207 Item_BaiShuiZhenRenXiang_A8
        "c89d5e50-6448-421f-942c-ff57a8814105", // 208 Item_JinDao_A9
        "795aff81-41d7-4a05-b29d-40a9067fc9b9", // 209 Bullet_JinDao
        "989070a8-972a-4998-9e91-d3d7f0b0f88f", // 210 Item_ZhaoHuoFu_A10
        "a6125c55-e894-441d-89ae-5a06778fbcfa", // 211 DamageZone_ZhaoHuoFu
        "2740deef-262e-4232-a6d9-f169bd2c2708", // 212 Item_DaoCiZhou_A11
        "b4d4e32c-ddc1-4178-a72a-f994819fff8f", // 213 Item_ChenLingYao_A12
        "7ccb8d5a-1a7d-4746-b642-08c689980ace", // 214 Item_JinGangChui_A13
        "c047d804-1d2d-4390-b453-1dea2a34e723", // 215 DamageZone_JinGangChui
        "40032667-3697-4c6b-ac4b-bba39e0223aa", // 216 DamageZone_DuiLing
        "78593a65-70dc-476e-bc1e-4f2ae808d1f8", // 217 Item_DuiLing_A14
        "5f0cb8f5-0132-441a-a6ab-6b814e7afd66", // 218 Bullet_MoXinSuiCong
        "eec3fc92-a815-45b5-8f87-3a5a63946eaf", // 219 Item_SkillPoint
        "0c8acfcd-776d-4dea-8af3-1384f7acf1cd", // 220 Hero_5_1
        "8a0a8543-c02d-497c-8dca-c47af9775586", // 221 Hero_4_1
        "ba2aad3f-7918-427e-8415-6d974d65da31", // 222 Hero_3_1
        "feafd49b-a7f0-4499-8359-41267dd87324", // 223 Item_ZhaoLingShengYao_A15
        "1361f823-3de1-49ed-84ac-119bc0140ae5", // 224 Item_ZhaoLeiFu_A16
        "3b0c925e-dee1-4080-9ec4-6256808d3f5d", // 225 Ghost_LeiNiao
        "16b77079-98ea-4ce3-aa58-ec06b47266f3", // 226 Bullet_Thunder
        "976aff4c-d3e1-4c28-9ae2-8557419935e1", // 227 Item_ZhaoBingFu_A17
        "54860882-b4a6-4e2d-9f29-7077aca8df02", // 228 Bullet_Hero_Girl01_Skill_A_1
        "e51086da-6efb-4bd7-afe2-b049c6c3014c", // 229 Bullet_Hero_Girl01_Skill_A_3
        "33de7c29-7d66-4447-b9aa-357e9facd559", // 230 Bullet_Hero_Girl01_Skill_A_Bounce
        "1c7aaaf7-696f-487f-b4f0-8de031f446a0", // 231 DamageZone_ZhaoTuFu
        "f3c1709f-58cf-439d-86f8-5f854adeab10", // 232 Item_ZhaoTuFu_A18
        "8cb980d3-abce-48e6-8727-a1d568171310", // 233 DamageZone_ZhaoBingFu
        "d7fe870a-7847-43b2-998a-cec1f490bf47", // 234 Bullet_Ice_Piton
        "7a0d4e4b-979b-47ed-b0b9-42eeb7dcfc35", // 235 DamageZone_JiGuanJian
        "fabff0b8-167a-4914-9672-82c1316e2a5f", // 236 Bullet_JiGuanJian
        "589a866c-6a2c-4398-a905-0cb49dfa3466", // 237 Item_JiGuanJian_A19
        "dbf7fba9-5c7a-45c7-a8db-196a9ec66932", // 238 Item_ZhaoFengFu_A20
        "8b8f9f02-d726-46ca-bb97-5e2b8004c3e3", // 239 SacrificeItem
        "0d272edb-6493-4690-82c7-530d01880732", // 240 Monster_13_TreasureBee
        "817561cf-e19b-4624-8dcb-7bf7a53854ba", // 241 Monster_14_ThunderBirdMan
        "37f9ca34-c089-4908-9ce5-c5d945a8c167", // 242 DamageZone_ThunderAttack
        "b93a89b8-fa9d-4b4e-9057-7fd79da1f81d", // 243 Monster_15_LittleMonkey
        "29839f77-259d-4a6d-82e9-1900f1a036fe", // 244 DamageZone_Purify
        "23927074-83d2-4791-87bd-ebf6a4850b6c", // 245 Bullet_Purify
        "9f65b594-5038-41fd-9cb1-9f1dc00b4207", // 246 Bullet_Stone
        "9d989035-0dbd-4d02-8f39-208194c72c49", // 247 DamageZone_Confine
        "e6b2c4c1-ddb6-433b-8d61-6ee5d0d2a705", // 248 Monster_16_Confine
        "33f9f8a4-287e-4228-9479-0bbebf16cb5b", // 249 Monster_17_ChainHeal
        "6218a273-d3d0-420e-8486-c3610fb2c684", // 250 Bullet_Chain
        "f6c8053e-20c6-4771-a62e-e182d29bb637", // 251 Bullet_Boss_02_CurrentCircle
        "ea5b30e8-f514-4a86-a520-9bae86c78adb", // 252 Item_ZhaoLingBaYao_A21
        "bc19d596-d30a-4ab4-bef0-22e1ac4fe323", // 253 DamageZone_Ghost_Fire
        "af1942ad-8c5b-4182-8aec-0f179eb0b059", // 254 DamageZone_Ghost_Ice
        "e2b8c600-87dd-4170-adf6-83dfe3b2cad6", // 255 DamageZone_Ghost_Wind
        "4dfcc3b7-6071-43ff-a9ee-ced5b2ebb548", // 256 DamageZone_Ghost_Thunder
        "00a12a73-a014-43ff-8079-fe1093f0f924", // 257 DamageZone_Ghost_Earth
        "bbfceec9-fba5-42c0-aba1-eaeba72d0efe", // 258 Guard
        "6c2030d5-62a4-41da-8b2e-10a52ecac845", // 259 WaveSpawner
        "b0f1fc11-f1fd-4b3c-902b-50384786a0bd", // 260 Item_HuangTongXuanJing_51
        "83317d67-8901-448d-8ade-9b95f1e33c90", // 261 Item_LiMuYuanJing_52
        "2663eaee-7860-4919-842a-96868364d1f3", // 262 Item_ShanLinJing_53
        "e72bf52a-85a5-4039-9cc0-c8731f56c540", // 263 Item_ZhuQueJing_54
        "069b20de-e466-4e0d-bdd2-c768d712399b", // 264 Item_GanLuJing_55
        "15a2e7a1-8229-469f-a23a-bd307a3fcfd7", // 265 Item_ShiDao_A_56
        "53f25a9a-417d-406f-8177-13aae6597ce0", // 266 Item_ShiDao_B_57
        "3274f47f-7829-4413-8c01-33daea8fc492", // 267 Item_ShiDao_C_58
        "282eeaa5-0e58-4cea-b8d4-5d28cb333ea9", // 268 Item_ShiDao_D_59
        "a52d0940-81b2-4e6a-80c8-6d1f8937f907", // 269 Item_Arrow_DoubleArrow
        "4661fa96-2608-4fe6-9a86-7d613da16bbf", // 270 Item_Arrow_TribleFront
        "d3a7862b-b4cf-48f3-a367-da28f9187a7c", // 271 Item_Arrow_DoubleRightLeft
        "8482dcee-724c-4070-a04a-e42446c18444", // 272 Item_Arrow_Bounce
        "74951b5f-73d4-4159-aee2-9369b321c917", // 273 Item_Arrow_Penetrate
        "99c0aaa1-f570-4db2-a9c1-9021061b8782", // 274 Item_Arrow_Rebound
        "6f46222d-7200-4a60-bce0-2fc77178f34e", // 275 Item_Coin
        "c686dd4d-b862-46f3-8679-117ed7f5170a", // 276 Item_HpRecover
        "732f96b0-1ff6-4e26-ba59-baece001dedb", // 277 Bullet_RainBulletBoss_IceBall
        "8eceaeee-26cd-4024-83bc-27c81c90e8e2", // 278 Chest_Angel
        "d9414d72-0062-4fb6-8ae6-e6fa77327268", // 279 Chest_Demon
        "1c284231-8368-4619-9df2-2babf740eaca", // 280 Chest_LuckyWheel
        "57982db0-8973-4826-a372-eebcbe0fd0b7", // 281 Chest_LuckyGold
        "1510ddd3-03aa-4499-b323-0246a515ea1b", // 282 Item_Walk_OnWall
        "37c47fb9-8a2b-47f9-bf23-c329cf3b01c1", // 283 Item_Walk_OnWater
        "7ad37091-fc98-4c15-9b99-79af73964875", // 284 Bullet_Boom_Scheleton
        "7ca42774-7266-4eb5-8936-3931ef10b823", // 285 DamageZone_Boom_Scheleton
        "730a854e-ebb7-4dcf-a4e7-2f237b23d901", // 286 Ghost_Meow_Primary
        "b2fec283-7eed-491b-81d3-4615ac06df5e", // 287 Ghost_Meow_Intermediate
        "4a7bdb91-4c4f-41c6-8b1e-8445ff9168f3", // 288 Ghost_Meow_Senior
        "47ad4866-58f0-4ea6-9a22-9498809ad9bd", // 289 Ghost_Doge_Primary
        "90523ba9-45c4-4e2e-9108-4275f63b6f46", // 290 Ghost_Doge_Intermediate
        "d3af9467-f933-45e0-840a-39e19b9433a8", // 291 Ghost_Doge_Senior
        "83b8f729-8171-41f4-8c1c-1d9d4230d8d4", // 292 Orb_Meat
        "628e1541-d021-444f-b195-cc97fba1ad27", // 293 Bullet_LineStone
        "d15ad63d-fbc4-4e5d-b6fd-278c6df16606", // 294 Bullet_CornBoss_CornKernel
        "53b28ddf-d223-49fa-b0b3-ac5e83ea11d7", // 295 Bullet_CornBoss_CornDisc
        "a20ca9ec-f360-42bd-ae7b-435ee18f97a5", // 296 Bullet_CornBoss_Popcorn
        "16babfa2-13cf-47e8-9379-39fd922a960a", // 297 EquipmentR_00
        "9e9bbf04-9f2e-4503-be95-d7c64b9d715d", // 298 EquipmentR_01
        "a710543b-33b6-4501-b847-319e92feda37", // 299 EquipmentR_02
        "42c08a0a-e8aa-41df-86ba-d7557def580d", // 300 EquipmentR_03
        "8b40d6f7-7dd7-4c91-903e-feb43f6171c6", // 301 EquipmentR_04
        "cc3e2568-c759-451f-8559-adc49d7b59ed", // 302 Item_AttackBuff_Fire
        "14ec0467-20ae-41b1-a322-828f25213f4e", // 303 Item_AttackBuff_Ice
        "b2be70a1-8044-46d2-84e3-665ba58155c9", // 304 Item_Orbit_Fire
        "a6166248-035f-444c-ab0f-4b966849d9e1", // 305 Bullet_Orbit_Fire
        "ebab2afd-1942-4362-986e-86226d7e974a", // 306 Bullet_BossPig_Flea
        "1781a130-4d91-4fdc-8882-59bde8a72479", // 307 Invalid
    ];
}
