// The start-up's own namespaces; those of the projects below come with their usings, linked by the project.
global using Pastorio.Boot;
