/*
 * Pins the number of every component in the listed contexts, where a component's number is its
 * place in the context's name list, counted from zero. Each row gives a context and its names in
 * order; the method splits them at spaces and line breaks, drops the empty pieces and compares the
 * result with the names of a fresh Contexts, place by place. Line breaks and indentation in the
 * rows are therefore only layout. In the Meta row, for example, Id is 0, Talent 1, GrindLevel 2
 * and MapLevelType 3.
 */
namespace RirazOvuviru.Tests;

/// <summary>
/// A name put in the middle moves each one after it: in the Ui row, a new name before Position
/// would shift Position from 4 to 5 and Title from 9 to 10, while a name added at the end moves
/// nothing. The lists aren't sorted throughout, as Vector3 after Wounded shows, so sorting a row
/// breaks it. Numbers hold only within their context: Id is 0 in Meta but 1 in Ui, and
/// DungeonSession has none. Single makes a row fail when its context is missing or its name occurs
/// twice. Only contexts with a row are checked.
/// </summary>
public class NumberingTests
{
    // Tables store component numbers, so a change here means that those tables must follow.
    [Theory]
    [InlineData("Game", """
        AppliedEffects AttackSpells AttackSpellsSchedule EffectsUpdateMask EndSpells OnHitSpells OwnedSpells SpellsToActivate
        ZoneSpells Float Int AbilityEffectiveness AbilityLevel Accelerated ActingPlayer Active AddedTargets AiTime AiUpdate
        Alive Amount AmountMax AnyTargetFlag Assembled AttackCooldown AttackCooldownState AttackDamageBase
        AttackDamageCoefficient AttackDamage AttackDamageFuseKey AttackDamagePerLevel AttackDurationBase AttackDurationTime
        Attacker AttackingState AttackPriority AttackSpellDurationBase AttackSpellDuration Aura Author Bleeding BlueprintData
        BodySocket BuffBlock Buffed BulletHit BulletKey CanCollectTargets Card CardOldData CardStatus CarriedResources
        ChainAttacker Children Coins ConeAttacker ControlledEntity Controller CountdownTime Creep Cursed DamageRadius
        DamageResistanceBase DamageResistance DamageSource DamageType Dead DebuffBlock Defended DestroyAfterAttack
        DistanceProximity Elements EnemyBase EntityFactory EntityFlag EntityKey EntityState EntityView Evolution FinalBlow
        FindTarget FireRateBase FireRate FlightTrajectory Flyer ForDestroy FreeMover FuseLevel Gem Gems GemType Grade
        GradeMaxBase GradeMax Heal HealthBaseMax Health HealthMax HitAnyTarget HitAssignedTarget Hit HitLimit Id
        IgnoreTargetWithModifiers InAir Initialize InstantActivationTag InvisibleBase Invisible Key LargeIcon LevelCoef Level
        LifeTimeBase LifeTime MagicalShieldBase MagicalShield Magic MapManager MapNode MapNodeOccupier MapNodes MetaEntity Mine
        MineResource MoneyCoef Move MoveSpeed MoveSpeedMaxBase MoveSpeedMax MoveToTargetPositionTag MoveToTargetTag NewGrade
        NextMapNode OccupiedNodeIndex OldViewInstance OneAttackPerTarget OverHeadSocket ParentAsTargetForAttack Parent Path
        PathLength PathMover PathOffset PathPosition PenetrationBase Penetration PhysicalShieldBase PhysicalShield Placeholder
        PlayerBase Player PlayerResourceType Position PreparationAttackDuration PreparingForAttackState PriceBase Price Priority
        ProgressInt ProjectileBounce Projectile ProjectileSpawn Radius Rage RangeBase Range Rarity ReadyForAttackState
        ReceivedDamageCoefficientBase ReceivedDamageCoefficient RemovedTargets RequiredTargetFlag RequireTargetForAttack
        RequireTargetWithComponents RotateToTarget Rotation RotationSpeed RotationSpeedMax Rune SaleBlock SecondaryTargetsSpells
        Selected SelfAsTargetForAttack SellCoef Shooter Silenced SlotIndex Slowed SourceCard Spawner Spawning SpawnTimeStamp
        Stunned Target TargetNode TargetPosition Targets TargetSorter TargetWithoutFlags TickTime Time Totem Tower
        TransitingState UseControllerAttack UseControllerRange UseCooldown UseCooldownDurationBase UseCooldownDuration
        UseLimitBase UseLimit UsePrice View ViewInstance ViewKey WaveChild Wounded Vector3
        """)]
    [InlineData("BattleSession", """
        Active Author Attempt BattleType GameLibrary GameProfile GameResult GameReward GameScenario HardnessLevel OrdealData
        Statistics CanCallNextWave Children CountdownTime CounterIndex CurrentWave DelayTime Duration ForDestroy GameState Id
        Key LevelCoef LifeTime NextGameState SessionTime Time TimeScale Tutorial Wave WaveSetting
        """)]
    [InlineData("Input", """
        ClientSide Controller ForDestroy Id Initialize CallWaveCommand Cancel CommandKey Confirm ControlledPlaceholder
        CreateCommand Dragging ErrorCode Failed InputRequest MoveToTarget MoveToTargetRequest PointerPress PressedEntity
        ScreenPosition SelectedCard SellCommand Success TargetPlaceholder UpgradeCommand Waiting Win Window Key MapNode Player
        ServerSide Stage Time
        """)]
    [InlineData("Blueprint", """
        EffectParam Active Amount AnyTargetFlag ArtKey Arts Assembled AttackCooldown AttackDamageBase AttackDamageCoefficient
        AttackDamage AttackDamageFuseKey AttackDamagePerLevel AttackDurationBase AttackDurationTime Attacker Aura BulletHit
        BulletKey CanCollectTargets Card CardType CarriedResourcesMax ChainAttacker Collectable ConeAttacker ControlledEntity
        Controller DeathStateDuration DistanceProximity ElementEntityKeys EntityFlag EntityKey Evolution EvolutionSettings
        FireRateBase FireRate ForDestroy FreeMover FxKey Gem GemType HealthPerLevel IconKey Id IgnoreTargetWithModifiers
        Initialize Key LargeIcon LootKey MagicalShieldBaseCalculation Move PenetrationBase Penetration
        PhysicalShieldBaseCalculation Player PlayerResourceType Prefab PrefabKey Price Priority ProgressInt Projectile
        ProjectileSpawn Radius RangeBase Range Rarity ReceivedDamageCoefficientBase ReceivedDamageCoefficient RequiredTargetFlag
        RequireTargetWithComponents Shooter ShopIconKey SmallIconKey Spawner SpawningDuration Stackable TargetWithoutFlags
        UpgradeSettings UpkeepPrices UsePrice View ViewKey
        """)]
    [InlineData("Effect", """
        Absolute AttackSpells AttackSpellsSchedule BaseEffector BindToCaster BindToTarget Chance ConstantApplication
        ControllerIsTarget EffectParam EffectParams EndSpells LevelRange OwnedSpells Relative SpeedMod SpellsToActivate
        StartSpells StatModifier StatValueRetranslator Target TargetTagSwitcher UseAbilityEffectiveness UseDiminution ZoneSpells
        AbilityEffectiveness AbilityLevel ActingPlayer ActionState Active AddedTargets AttackCooldown AttackCooldownState
        AttackDamageBase AttackDamageCoefficient AttackDamage AttackingState Aura Author Children Controller CountdownTime
        Damage DamageRadius DamageSource DamageType EntityKey ForDestroy Id Initialize Key LifeTime OldViewInstance
        PenetrationBase Penetration Position Range ReadyForAttackState RemovedTargets RequiredTargetFlag Spell Talent Targets
        TargetSorter Time UseControllerAttack UseControllerRange View ViewInstance
        """)]
    [InlineData("Map", """
        GrindLevel ForDestroy Id Battle Bonus EndPoint Loot Neighbours Occupier Passed Seed StartPoint Talent Tile TileViewId
        MapNodes Path Position View
        """)]
    [InlineData("Meta", "Id Talent GrindLevel MapLevelType")]
    [InlineData("Ui", "CountdownTime Id Key LifeTime Position Target Time Message Text Title")]
    [InlineData("DungeonSession", "SessionTick GameState")]
    public void Components_keep_their_numbers(string context, string namesInOrder) =>
        Assert.Equal(
            namesInOrder.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries),
            new Contexts().allContexts.Single(each => each.Info.Name == context).Info.ComponentNames);
}
