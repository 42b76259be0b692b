namespace RirazOvuviru.Entities;

/// <summary>Marks an entity as having a beam. It hits nothing and passes nothing on.</summary>
public class OnTargetRay(OnTargetRaySetting setting) : EntityComponent<OnTargetRaySetting>(setting);
