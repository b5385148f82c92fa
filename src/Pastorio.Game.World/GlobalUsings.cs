// The world's own namespaces; those of the model come with the model's usings, linked by the project.
global using Pastorio.World;
global using Pastorio.World.Buildings;
global using Pastorio.World.EnumComparer;
global using Pastorio.World.Map;
global using Pastorio.World.Units;
global using Pastorio.World.Units.Animation;
